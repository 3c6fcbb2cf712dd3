/*
 * Damages store files in many ways and checks that opening them recovers. Cases pairs each Damage
 * with each Kind, with and without a backup; Write makes a good file, Apply returns its damaged
 * bytes, and Read opens the store afresh. A store reads its file when it is constructed, so the
 * helpers make a new one each time. LogCapture is shared static state and is reset just before the
 * step whose warnings are counted.
 */
using System.Text;
using System.Text.RegularExpressions;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Engine.Tests.Storage;

/// <summary>Every way a store file can be unreadable: nothing throws, the file is set aside, the backup is used when good.</summary>
public sealed partial class DamagedFileTests : IDisposable
{
    public enum Damage
    {
        Truncated,
        Garbage,
        FlippedBit,
        WrongVersion,
        BadChecksum,
        Empty,
        OtherStoreKind,
        InvalidUtf8Value,
        LoneSurrogateValue,
        LoneSurrogateKey,
    }

    public enum Kind
    {
        Save,
        Preferences,
    }

    private readonly TempFolder folder = new();

    /// <summary>
    /// The log outlives a single test, so entries left by another one are cleared first.
    /// </summary>
    public DamagedFileTests() => LogCapture.Reset();

    public void Dispose() => folder.Dispose();

    public static TheoryData<Damage, Kind, bool> Cases()
    {
        var cases = new TheoryData<Damage, Kind, bool>();
        foreach (var damage in Enum.GetValues<Damage>())
        {
            foreach (var kind in Enum.GetValues<Kind>())
            {
                cases.Add(damage, kind, true);
                cases.Add(damage, kind, false);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_set_aside_and_the_backup_is_used_when_present(Damage damage, Kind kind, bool withBackup)
    {
        var name = kind == Kind.Save ? "save.dat" : "preferences.json";
        var path = folder.File(name);
        // The first write has no earlier file to keep, so a backup appears only with the second.
        Write(kind, path, 1);
        if (withBackup) Write(kind, path, 2); // the file holds 2, its backup 1
        else Assert.False(File.Exists(path + ".bak"));
        var damaged = Apply(damage, File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);
        LogCapture.Reset();

        var value = Read(kind, path);

        // The newer value 2 is lost with the damaged file; the backup gives the 1 before it, and
        // without a backup the key is simply absent.
        Assert.Equal(withBackup ? 1 : (int?)null, value);
        var warnings = LogCapture.Count(LogLevel.Warning);
        Assert.True(warnings == 1, LogCapture.Dump());
        Assert.True(Log.Contains(path), LogCapture.Dump());
        var setAside = Directory.GetFiles(folder.Path, name + ".corrupt-*");
        Assert.Single(setAside);
        // The file set aside keeps the damaged bytes exactly, so they can still be examined.
        Assert.Equal(damaged, File.ReadAllBytes(setAside[0]));

        // The recovered state is in place: the next start reads it with no further complaint.
        LogCapture.Reset();
        // With a backup the good content is back under the main name; without one no file is left
        // there.
        Assert.Equal(withBackup, File.Exists(path));
        Assert.Equal(withBackup ? 1 : (int?)null, Read(kind, path));
        Assert.Equal(0, LogCapture.Count(LogLevel.Warning));
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_are_set_aside_and_the_store_starts_empty()
    {
        var path = folder.File("save.dat");
        var store = new SaveStore(path);
        store.Save("k", 1);
        store.Save("k", 2);
        File.WriteAllText(path, "garbage");
        // An empty backup counts as damaged, not as an empty store, so it too is set aside with
        // its own warning.
        File.WriteAllText(path + ".bak", "");
        LogCapture.Reset();

        var reopened = new SaveStore(path);

        Assert.False(reopened.KeyExists("k"));
        Assert.False(reopened.FileExists());
        Assert.Equal(2, LogCapture.Count(LogLevel.Warning));
        Assert.Single(Directory.GetFiles(folder.Path, "save.dat.corrupt-*"));
        Assert.Single(Directory.GetFiles(folder.Path, "save.dat.bak.corrupt-*"));
        // The store must still work after losing both files: it saves, and a new store reads the
        // value back.
        reopened.Save("k", 3);
        Assert.Equal(3, new SaveStore(path).Load<int>("k"));
    }

    private static void Write(Kind kind, string path, int value)
    {
        if (kind == Kind.Save) new SaveStore(path).Save("k", value);
        else new PreferenceStore(path).SetInt("k", value);
    }

    /// <summary>
    /// Null stands for a missing key, which keeps it apart from a stored zero.
    /// </summary>
    private static int? Read(Kind kind, string path)
    {
        if (kind == Kind.Save)
        {
            var save = new SaveStore(path);
            return save.TryLoad<int>("k", out var saved) ? saved : null;
        }
        var preferences = new PreferenceStore(path);
        return preferences.HasKey("k") ? preferences.GetInt("k") : null;
    }

    private static byte[] Apply(Damage damage, byte[] good)
    {
        var text = Encoding.UTF8.GetString(good);
        switch (damage)
        {
            case Damage.Truncated:
                return good[..(good.Length / 2)];
            case Damage.Garbage:
                var garbage = new byte[200];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(7).NextBytes(garbage);
                return garbage;
            case Damage.FlippedBit:
                var flipped = (byte[])good.Clone();
                // The search text is four characters long, so adding 4 lands on the digit.
                // Flipping bit 0x04 turns '2' (0x32) into '6' (0x36), or '1' into '5': a
                // believable value that only the checksum can expose.
                var at = text.IndexOf("\"v\":", StringComparison.Ordinal) + 4; // a stored digit: still valid JSON
                flipped[at] ^= 0x04;
                return flipped;
            case Damage.WrongVersion:
                return Changed(text, "\"version\":1", "\"version\":0");
            case Damage.BadChecksum:
                var checksum = Checksum().Match(text).Groups[1].Value;
                // The zeros keep the length and stay hex digits, so the field is well formed and
                // only its value is wrong.
                return Changed(text, checksum, new string('0', checksum.Length));
            case Damage.Empty:
                return [];
            case Damage.OtherStoreKind:
                // The shared start of the format name is changed, so one replacement serves both
                // kinds of store.
                return Changed(text, "\"format\":\"greasepaint-", "\"format\":\"greasepaint-x-");
            // The checksum matches the data, so only decoding the text can tell.
            case Damage.InvalidUtf8Value:
                // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 cannot continue one. The entry
                // for "k" is intact, yet the whole file has to be refused.
                return StoreFile.WithData(text, [.. "{\"k\":{\"t\":\"int\",\"v\":2},\"x\":{\"t\":\"string\",\"v\":\""u8, 0xC3, 0x28, .. "\"}}"u8]);
            case Damage.LoneSurrogateValue:
                // The bytes are plain ASCII and the escape is well-formed JSON, but it names half
                // of a surrogate pair, so it fails only when the string is decoded.
                return StoreFile.WithData(text, "{\"k\":{\"t\":\"int\",\"v\":2},\"x\":{\"t\":\"string\",\"v\":\"\\ud800\"}}"u8.ToArray());
            case Damage.LoneSurrogateKey:
                // The same fault in a key, here with the second half of a pair.
                return StoreFile.WithData(text, "{\"\\udc00\":{\"t\":\"int\",\"v\":2}}"u8.ToArray());
            default:
                throw new ArgumentOutOfRangeException(nameof(damage));
        }
    }

    private static byte[] Changed(string text, string from, string to)
    {
        // Replace does nothing when the text is not found. Without this check a changed file
        // format would leave the file undamaged and the case would test nothing.
        Assert.Contains(from, text);
        return Encoding.UTF8.GetBytes(text.Replace(from, to, StringComparison.Ordinal));
    }

    /// <summary>
    /// Group 1 holds only the hex digits, so they can be replaced without touching the field name.
    /// </summary>
    [GeneratedRegex("\"checksum\":\"([0-9a-f]+)\"")]
    private static partial Regex Checksum();
}
