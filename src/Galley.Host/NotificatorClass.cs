/*
 * Answers the game's static notification calls by writing a log line and returning null, so
 * nothing is scheduled or shown. A method name other than the two handled throws
 * MissingMethodException.
 */
using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Host;

namespace Galley.Host;

/// <summary>The host class "AndroidNotificator": the desktop has no notification tray, so notifications are logged.</summary>
public sealed class NotificatorClass : IHostClassHandler
{
    public const string ClassName = "AndroidNotificator";

    public object? CallStatic(string method, object?[] args)
    {
        switch (method)
        {
            case "ShowNotification":
                // ElementAtOrDefault lets a call with too few arguments through: a missing one is
                // logged as empty text. The invariant culture keeps numbers alike on each machine,
                // such as 1.5.
                Log.Info(string.Create(CultureInfo.InvariantCulture,
                    $"host: notification \"{args.ElementAtOrDefault(1)}\" / \"{args.ElementAtOrDefault(2)}\" from {args.ElementAtOrDefault(0)} in {args.ElementAtOrDefault(3)} s, daily {args.ElementAtOrDefault(4)}"));
                return null;
            case "ClearNotification":
                Log.Info("host: notifications cleared");
                return null;
            default: throw new MissingMethodException(ClassName, method);
        }
    }
}
