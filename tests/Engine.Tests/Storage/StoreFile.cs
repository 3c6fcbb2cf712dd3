using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Greasepaint.Engine.Tests.Storage;

/// <summary>Store files made by hand, with a checksum that matches whatever data they are given.</summary>
internal static partial class StoreFile
{
    /// <summary>The envelope of <paramref name="goodText"/> (format and version kept) around new data bytes.</summary>
    public static byte[] WithData(string goodText, byte[] data, int? version = null)
    {
        var format = Format().Match(goodText).Groups[1].Value;
        var checksum = Convert.ToHexStringLower(SHA256.HashData(data));
        var head = Encoding.UTF8.GetBytes(
            $"{{\"format\":\"{format}\",\"version\":{version ?? 1},\"checksum\":\"{checksum}\",\"data\":");
        return [.. head, .. data, (byte)'}'];
    }

    [GeneratedRegex("\"format\":\"([a-z-]+)\"")]
    private static partial Regex Format();
}
