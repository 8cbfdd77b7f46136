using System.Buffers.Binary;
using System.Text;

namespace Latchkey.Engine.Audio;

/// <summary>Reads the length of a WAV (RIFF PCM or float) or Ogg Vorbis file without decoding it.</summary>
public static class AudioHeaderReader
{
    /// <summary>The header of the sound in the stream, or null when it is not a format we read.</summary>
    public static AudioHeader? Read(Stream stream)
    {
        var magic = new byte[4];
        if (stream.ReadAtLeast(magic, 4, throwOnEndOfStream: false) < 4) return null;
        stream.Position = 0;
        return Encoding.ASCII.GetString(magic) switch
        {
            "RIFF" => ReadWav(stream),
            "OggS" => ReadOgg(stream),
            _ => null,
        };
    }

    private static AudioHeader? ReadWav(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        stream.Position = 8;
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "WAVE") return null;
        int channels = 0, sampleRate = 0, blockAlign = 0;
        while (stream.Length - stream.Position >= 8)
        {
            string id = Encoding.ASCII.GetString(reader.ReadBytes(4));
            long size = reader.ReadUInt32();
            long next = stream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                reader.ReadUInt16(); // format tag
                channels = reader.ReadUInt16();
                sampleRate = reader.ReadInt32();
                reader.ReadInt32(); // byte rate
                blockAlign = reader.ReadUInt16();
            }
            else if (id == "data")
            {
                if (channels <= 0 || sampleRate <= 0 || blockAlign <= 0) return null;
                // Writers that stream leave the size at 0 or 0xFFFFFFFF; the data then runs to the end of the file.
                long available = stream.Length - stream.Position;
                if (size == 0 || size > available) size = available;
                return new AudioHeader((float)(size / blockAlign / (double)sampleRate), sampleRate, channels);
            }
            stream.Position = next;
        }
        return null;
    }

    private static AudioHeader? ReadOgg(Stream stream)
    {
        // The identification header sits in the first page; the last page's granule position is the sample count.
        var head = new byte[Math.Min(stream.Length, 4096)];
        stream.ReadExactly(head);
        int vorbis = IndexOf(head, "\u0001vorbis"u8, 0);
        if (vorbis < 0 || vorbis + 16 > head.Length) return null;
        int channels = head[vorbis + 11];
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(vorbis + 12));
        if (channels <= 0 || sampleRate <= 0) return null;

        var tail = new byte[Math.Min(stream.Length, 65536)];
        stream.Position = stream.Length - tail.Length;
        stream.ReadExactly(tail);
        long granule = -1;
        for (int at = IndexOf(tail, "OggS"u8, 0); at >= 0 && at + 14 <= tail.Length; at = IndexOf(tail, "OggS"u8, at + 1))
        {
            long pageGranule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(at + 6));
            if (pageGranule >= 0) granule = pageGranule;
        }
        if (granule < 0) return null;
        return new AudioHeader((float)(granule / (double)sampleRate), sampleRate, channels);
    }

    private static int IndexOf(byte[] data, ReadOnlySpan<byte> pattern, int start)
    {
        if (start >= data.Length) return -1;
        int i = data.AsSpan(start).IndexOf(pattern);
        return i < 0 ? -1 : start + i;
    }
}
