/*
 * Turns a save part's text into a small binary record and back. Write emits the records in a fixed
 * order: header, library, class, string value, end mark. Read walks the same layout through the
 * nested Reader, a forward-only cursor that ReadClass and ReadStringValue advance by reference,
 * and accepts slightly more than Write produces. Bytes that break the expected layout, run out
 * early or hold invalid UTF-8 end in a FormatException. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Latchkey.Game;

/// <summary>
/// Writes and reads a save part file: one <see cref="ObjectsDatasInScene"/> record in the binary serialisation
/// format MS-NRBF (header, library, one class with one string member, the string, end of message).
/// </summary>
public static class ObjectsDatasInSceneCodec
{
    /// <summary>
    /// Both names are written into the file and compared on reading, so renaming the class or its
    /// field changes the format and makes existing files unreadable.
    /// </summary>
    public const string ClassName = nameof(ObjectsDatasInScene);
    public const string MemberName = nameof(ObjectsDatasInScene.s_ObjectsDatas);

    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte BinaryTypeString = 1;

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int StringId = 3;

    /// <summary>
    /// Throws on malformed bytes; Reader.String turns that into a FormatException, so damaged text
    /// is refused instead of being loaded with replacement characters.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The name of the game's code library, written into every part file.</summary>
    public static string LibraryName { get; } = typeof(ObjectsDatasInScene).Assembly.GetName().FullName;

    /// <summary>The bytes of a part file holding the text.</summary>
    public static byte[] Write(string s_ObjectsDatas)
    {
        // The capacity is only a starting size; the stream grows when the names and multi-byte
        // characters need more.
        using var stream = new MemoryStream(64 + s_ObjectsDatas.Length);
        using (var w = new BinaryWriter(stream, Utf8, leaveOpen: true))
        {
            w.Write(SerializedStreamHeader);
            // The header's root id must equal the object id of the class record below, just as the
            // class's library id must match the library record.
            w.Write(RootId);
            w.Write(-1);
            w.Write(1);
            w.Write(0);

            w.Write(BinaryLibrary);
            w.Write(LibraryId);
            w.Write(LibraryName);

            w.Write(ClassWithMembersAndTypes);
            w.Write(RootId);
            w.Write(ClassName);
            w.Write(1);
            w.Write(MemberName);
            w.Write(BinaryTypeString);
            w.Write(LibraryId);

            w.Write(BinaryObjectString);
            w.Write(StringId);
            w.Write(s_ObjectsDatas);

            w.Write(MessageEnd);
        }
        return stream.ToArray();
    }

    /// <summary>
    /// The text of the string member of a part file. The library name is not checked; a class with other string
    /// members is read as long as one of them is the part's text.
    /// </summary>
    /// <exception cref="FormatException">The bytes are not such a record.</exception>
    public static string Read(ReadOnlySpan<byte> bytes)
    {
        var r = new Reader(bytes);
        if (r.Byte() != SerializedStreamHeader) throw new FormatException("the file does not start with a serialisation header");
        r.Int32();
        r.Int32();
        int major = r.Int32(), minor = r.Int32();
        if (major != 1 || minor != 0) throw new FormatException($"unsupported format version {major}.{minor}");

        string? text = null;
        // Kept apart from the text because a null member leaves that null even after the class was
        // read. It makes a second class record, or an end mark before the class, fall to the
        // default case.
        bool classSeen = false;
        while (true)
        {
            byte kind = r.Byte();
            switch (kind)
            {
                case BinaryLibrary:
                    r.Int32();
                    r.String();
                    break;
                case ClassWithMembersAndTypes when !classSeen:
                    classSeen = true;
                    text = ReadClass(ref r);
                    break;
                case MessageEnd when classSeen:
                    // A null member reads as empty text. Bytes after the end mark are not looked
                    // at.
                    return text ?? "";
                default:
                    // The kind byte is already consumed, so its own offset is one less than
                    // Position.
                    throw new FormatException($"unexpected record type {kind} at byte {r.Position - 1}");
            }
        }
    }

    private static string? ReadClass(ref Reader r)
    {
        r.Int32();
        var name = r.String();
        if (name != ClassName) throw new FormatException($"the record is a \"{name}\", not a \"{ClassName}\"");
        int count = r.Int32();
        // Checked before the arrays are sized, so a damaged count cannot cause a huge or negative
        // allocation.
        if (count < 1 || count > 64) throw new FormatException($"the record has {count} members");
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = r.String();
        // The type bytes follow as one block after all the names, not paired with them.
        for (int i = 0; i < count; i++)
            if (r.Byte() != BinaryTypeString) throw new FormatException($"member \"{names[i]}\" is not a string");
        r.Int32();

        string? text = null;
        bool found = false;
        for (int i = 0; i < count; i++)
        {
            // Read even for members that are not wanted, because the cursor must pass each value
            // to reach the next. If the name occurs twice, the last value wins.
            string? value = ReadStringValue(ref r);
            if (names[i] != MemberName) continue;
            text = value;
            found = true;
        }
        if (!found) throw new FormatException($"the record has no member \"{MemberName}\"");
        return text;
    }

    private static string? ReadStringValue(ref Reader r)
    {
        byte kind = r.Byte();
        switch (kind)
        {
            case BinaryObjectString:
                r.Int32();
                return r.String();
            case ObjectNull:
                return null;
            default:
                throw new FormatException($"unexpected member value record type {kind} at byte {r.Position - 1}");
        }
    }

    /// <summary>
    /// Pass it by ref: a copy would advance its own Position and leave the caller's behind.
    /// </summary>
    private ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;

        public int Position { get; private set; }

        public byte Byte() => Take(1)[0];

        public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

        /// <summary>A length-prefixed UTF-8 string: the byte length in 7-bit groups, low group first.</summary>
        public string String()
        {
            uint length = 0;
            // For example, bytes AC 02 give 0x2C + (2 << 7) = 44 + 256 = 300.
            for (int shift = 0; ; shift += 7)
            {
                byte b = Byte();
                // The fifth byte may add only three bits, which keeps the length within a
                // non-negative int; a continuation bit there also fails, so the loop ends.
                if (shift == 28 && b > 0x07) throw new FormatException($"bad string length at byte {Position}");
                length |= (uint)(b & 0x7F) << shift;
                if ((b & 0x80) == 0) break;
            }
            try
            {
                return StrictUtf8.GetString(Take((int)length));
            }
            catch (DecoderFallbackException)
            {
                throw new FormatException($"a string before byte {Position} is not valid UTF-8");
            }
        }

        private ReadOnlySpan<byte> Take(int count)
        {
            // Comparing with the remaining bytes avoids the overflow that Position + count could
            // hit with a huge length.
            if (count > _bytes.Length - Position) throw new FormatException($"the file ends early, at byte {_bytes.Length}");
            var part = _bytes.Slice(Position, count);
            Position += count;
            return part;
        }
    }
}
