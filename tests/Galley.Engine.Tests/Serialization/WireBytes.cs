/*
 * Builds the byte arrays that tests compare with written files. Of joins its parts in order,
 * reading a plain string as hex and a Text, made by S, as length-prefixed UTF-8.
 */
using System.Text;

namespace Galley.Engine.Tests.Serialization;

/// <summary>Spells expected files: hex groups, and quoted text as length-prefixed UTF-8.</summary>
public static class WireBytes
{
    public static byte[] Of(params object[] parts)
    {
        var bytes = new List<byte>();
        foreach (var part in parts)
        {
            switch (part)
            {
                case Text text:
                    var utf8 = Encoding.UTF8.GetBytes(text.Value);
                    uint rest = (uint)utf8.Length;
                    // Writes the byte count, not the character count, seven bits at a time with
                    // the lowest first. The high bit means more follows: 300 becomes AC 02.
                    while (rest >= 0x80)
                    {
                        bytes.Add((byte)(rest | 0x80));
                        rest >>= 7;
                    }

                    bytes.Add((byte)rest);
                    bytes.AddRange(utf8);
                    break;
                case string hex:
                    bytes.AddRange(Convert.FromHexString(hex.Replace(" ", string.Empty)));
                    break;
                default:
                    throw new ArgumentException($"unknown part {part}");
            }
        }

        return bytes.ToArray();
    }

    public static Text S(string value) => new(value);

    public sealed record Text(string Value);
}
