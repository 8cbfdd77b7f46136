/*
 * Pins down the binary form of a part file, one string in a serialized .NET object. Write is
 * compared with a hand-built byte list and read by NrbfDecoder as well as by the project's own
 * Read, so an error shared by Write and Read cannot pass unnoticed. The remaining tests change or
 * shorten good output and expect a FormatException, except for a changed library name, which Read
 * must accept.
 */
using System.Formats.Nrbf;
using System.Text;

namespace Latchkey.Game.Tests.Save;

/// <summary>Part files: the exact record layout, an independent decoder's reading of it, and damaged files.</summary>
public sealed class ObjectsDatasInSceneCodecTests
{
    /// <summary>
    /// An x takes one byte in UTF-8, so the number of characters is also the number of bytes.
    /// </summary>
    private static string Sized(int utf8Bytes) => new('x', utf8Bytes);

    [Fact]
    public void ShortTextIsWrittenByteForByte()
    {
        var library = Encoding.UTF8.GetBytes(ObjectsDatasInSceneCodec.LibraryName);
        // Up to 127 the length prefix is a single byte, which the cast to byte below depends on. A
        // longer name would need a different expected list.
        Assert.InRange(library.Length, 1, 127);
        var expected = new List<byte>();
        expected.AddRange([0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0]);
        expected.AddRange([12, 2, 0, 0, 0, (byte)library.Length]);
        expected.AddRange(library);
        // The closing 19 is the byte length of the class name that follows, as 14 is for the
        // member name and 5 for the text. Renaming either one changes its prefix too.
        expected.AddRange([5, 1, 0, 0, 0, 19]);
        expected.AddRange("ObjectsDatasInScene"u8.ToArray());
        expected.AddRange([1, 0, 0, 0, 14]);
        expected.AddRange("s_ObjectsDatas"u8.ToArray());
        expected.AddRange([1, 2, 0, 0, 0]);
        expected.AddRange([6, 3, 0, 0, 0, 5]);
        expected.AddRange("T_F:1"u8.ToArray());
        expected.Add(11);

        Assert.Equal(expected.ToArray(), ObjectsDatasInSceneCodec.Write("T_F:1"));
    }

    /// <summary>
    /// Each text comes with the size of its length prefix, which holds seven bits per byte. The
    /// sizes sit on the borders: 127 fits in one byte and 128 needs two, 16383 needs two and 16384
    /// three, and 2,097,152, which is 2 to the power 21, needs four.
    /// </summary>
    public static TheoryData<string, int> Texts => new()
    {
        { "", 1 },
        { "T_T:F", 1 },
        { "Été à la fenêtre, 日本 ☕", 1 },
        { Sized(127), 1 },
        { Sized(128), 2 },
        { Sized(16383), 2 },
        { Sized(16384), 3 },
        { Sized(2_097_152), 4 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void AnIndependentDecoderReadsTheRecordAndSoDoesOurs(string text, int prefixBytes)
    {
        var bytes = ObjectsDatasInSceneCodec.Write(text);

        var record = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.Equal("ObjectsDatasInScene", record.TypeName.FullName);
        Assert.Equal(ObjectsDatasInSceneCodec.LibraryName, record.TypeName.AssemblyName!.FullName);
        Assert.Equal(["s_ObjectsDatas"], record.MemberNames);
        Assert.Equal(text, record.GetString("s_ObjectsDatas"));

        var empty = ObjectsDatasInSceneCodec.Write("");
        // The empty text already has a one-byte prefix, which is taken off before the real one is
        // added. For 128 bytes of text that gives the empty length - 1 + 2 + 128.
        Assert.Equal(empty.Length - 1 + prefixBytes + Encoding.UTF8.GetByteCount(text), bytes.Length);
        Assert.Equal(text, ObjectsDatasInSceneCodec.Read(bytes));
    }

    [Fact]
    public void EveryTruncationOfAFileIsRefused()
    {
        // The final é takes two bytes, so one of the cuts falls in the middle of a character.
        var bytes = ObjectsDatasInSceneCodec.Write("1_2_3:Té");
        for (int length = 0; length < bytes.Length; length++)
            Assert.Throws<FormatException>(() => ObjectsDatasInSceneCodec.Read(bytes.AsSpan(0, length)));
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        var good = ObjectsDatasInSceneCodec.Write("abc");
        // Changes one byte in a copy, so the cases do not affect each other. A negative index
        // counts from the end: -1 is the closing byte, -2 the last byte of the text.
        byte[] With(int index, byte value)
        {
            var copy = (byte[])good.Clone();
            copy[index < 0 ? copy.Length + index : index] = value;
            return copy;
        }
        // Finds the class name by its first letter. The library name is written earlier, so this
        // holds only while that name has no capital O.
        int className = Array.IndexOf(good, (byte)'O');
        // For the member case the search runs backwards from 12 bytes before the end. It skips the
        // string record and the 2, 0, 0, 0 before it, and stops at the 1 that is 15 bytes from the
        // end.
        return new()
        {
            { "plain text", "2:5:7:T:F"u8.ToArray() },
            { "wrong version", With(13, 2) },
            { "another class", With(className, (byte)'X') },
            { "member not a string", With(Array.LastIndexOf(good, (byte)1, good.Length - 12), 0) },
            { "invalid UTF-8 in the text", With(-2, 0xFF) },
            { "no message end", With(-1, 0) },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedFilesAreRefused(string why, byte[] bytes)
    {
        var error = Assert.Throws<FormatException>(() => ObjectsDatasInSceneCodec.Read(bytes));
        Assert.False(string.IsNullOrWhiteSpace(error.Message), why);
    }

    [Fact]
    public void ReaderDoesNotDependOnTheLibraryName()
    {
        var bytes = ObjectsDatasInSceneCodec.Write("x");
        // The class and member names contain no capital L, so the match comes from the library
        // name. Swapping one letter keeps the length prefix valid.
        int at = Array.IndexOf(bytes, (byte)'L');
        bytes[at] = (byte)'Z';
        Assert.Equal("x", ObjectsDatasInSceneCodec.Read(bytes));
    }
}
