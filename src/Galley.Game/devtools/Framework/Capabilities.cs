/*
 * Empty interfaces serve as permissions: a type that inherits one gains the matching extension
 * methods, and without it the call does not compile. Calls go through GetArchitecture, so a part
 * built on AbstractModel, AbstractSystem or AbstractCommand can use them only after
 * SetArchitecture; in its constructor that reference is still null.
 */
namespace Framework;

public interface ICanGetModel : IBelongToArchitecture;

public interface ICanGetSystem : IBelongToArchitecture;

public interface ICanGetUtility : IBelongToArchitecture;

public interface ICanRegisterEvent : IBelongToArchitecture;

public interface ICanSendCommand : IBelongToArchitecture;

public interface ICanSendEvent : IBelongToArchitecture;

// Each capability forwards to the same operation of the object's own application.

public static class CanGetModelExtension
{
    /// <summary>
    /// The lookup key is exactly T: a model registered as its interface is not found by its class,
    /// which gives null.
    /// </summary>
    public static T? GetModel<T>(this ICanGetModel self) where T : class, IModel => self.GetArchitecture().GetModel<T>();
}

public static class CanGetSystemExtension
{
    public static T? GetSystem<T>(this ICanGetSystem self) where T : class, ISystem => self.GetArchitecture().GetSystem<T>();
}

public static class CanGetUtilityExtension
{
    public static T? GetUtility<T>(this ICanGetUtility self) where T : class, IUtility => self.GetArchitecture().GetUtility<T>();
}

public static class CanRegisterEventExtension
{
    public static IUnRegister RegisterEvent<T>(this ICanRegisterEvent self, Action<T> onEvent) => self.GetArchitecture().RegisterEvent(onEvent);

    /// <summary>
    /// Handlers match by delegate equality, so pass the delegate that was registered, not a lambda
    /// written out again.
    /// </summary>
    public static void UnRegisterEvent<T>(this ICanRegisterEvent self, Action<T> onEvent) => self.GetArchitecture().UnRegisterEvent(onEvent);
}

public static class CanSendCommandExtension
{
    public static void SendCommand<T>(this ICanSendCommand self) where T : ICommand, new() => self.GetArchitecture().SendCommand<T>();

    public static void SendCommand<T>(this ICanSendCommand self, T command) where T : ICommand => self.GetArchitecture().SendCommand(command);
}

public static class CanSendEventExtension
{
    public static void SendEvent<T>(this ICanSendEvent self) where T : new() => self.GetArchitecture().SendEvent<T>();

    /// <summary>
    /// T is the compile-time type: an event held in a base-type variable reaches only handlers of
    /// that base type.
    /// </summary>
    public static void SendEvent<T>(this ICanSendEvent self, T e) => self.GetArchitecture().SendEvent(e);
}
