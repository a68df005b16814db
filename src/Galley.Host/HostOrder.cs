using System.Globalization;

namespace Galley.Host;

/// <summary>A paid order the host keeps until the game reports it delivered.</summary>
public sealed record HostOrder(string OrderId, string QueltOrderId, string ChannelOrderId, string ProductId, string ProductName, string DeveloperPayload)
{
    /// <summary>The order's text form, as the game reads it.</summary>
    public string ToText() =>
        "PayOrderInfo{orderId='" + OrderId + "', queltOrderId='" + QueltOrderId + "', channelOrderId=" + ChannelOrderId
        + ", productId='" + ProductId + "', productName='" + ProductName + "', developerPayload='" + DeveloperPayload + "'}";

    /// <summary>The game reads the text form by position, so the host never puts its separators into a value.</summary>
    public static string Clean(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        return string.Concat(value.Where(c => c is not (',' or '=' or '{' or '}' or '\'') && !char.IsControl(c)));
    }

    /// <summary>The order identifier inside a text form, or null.</summary>
    public static string? OrderIdOf(string? text)
    {
        const string marker = "orderId='";
        if (text is null) return null;
        int start = text.IndexOf(marker, StringComparison.Ordinal);
        if (start < 0) return null;
        start += marker.Length;
        int end = text.IndexOf('\'', start);
        return end < 0 ? null : text[start..end];
    }

    internal static string NewId(long serial) => string.Create(CultureInfo.InvariantCulture, $"GLY{HostClock.UtcNow:yyyyMMddHHmmss}{serial:D4}");
}
