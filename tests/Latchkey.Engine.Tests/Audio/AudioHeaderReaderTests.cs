/*
 * Checks that length, sample rate and channel count are read from sound headers, and that content
 * which is not a sound is turned away. The WAV cases build their bytes in memory with Wav, while
 * the Ogg and beep cases open files found through RepositoryRoot, so the test binaries must lie
 * somewhere below the folder that holds Latchkey.slnx. AudioHeaderReader.Read answers null for
 * content it cannot use, where AudioClip.Load throws.
 */
using System.Text;
using Latchkey.Engine.Audio;

namespace Latchkey.Engine.Tests.Audio;

public class AudioHeaderReaderTests
{
    /// <summary>
    /// Length is frames over rate: 6615 / 22050 = 0.3 s and 12000 / 48000 = 0.25 s. In the streamed
    /// case the header says 0 bytes, so the 0.5 s has to come from the data that follows.
    /// </summary>
    [Theory]
    [InlineData(22050, 1, 16, 6615, false, false, 0.3f)]
    [InlineData(44100, 2, 16, 44100, false, false, 1f)]
    [InlineData(48000, 2, 32, 12000, true, false, 0.25f)] // a chunk before the data
    [InlineData(8000, 1, 8, 4000, false, true, 0.5f)] // streamed: data size left at 0
    public void WavLengthComesFromTheDataChunk(int rate, int channels, int bits, int frames, bool extraChunk, bool sizeUnknown, float seconds)
    {
        using var stream = new MemoryStream(Wav(rate, channels, bits, frames, extraChunk, sizeUnknown));
        var header = AudioHeaderReader.Read(stream);

        Assert.NotNull(header);
        Assert.Equal(seconds, header.Value.Length, 4);
        Assert.Equal(rate, header.Value.SampleRate);
        Assert.Equal(channels, header.Value.Channels);
    }

    [Fact]
    public void OggVorbisLengthComesFromTheLastPage()
    {
        using var stream = File.OpenRead(Path.Combine(RepositoryRoot(), "tests/Latchkey.Engine.Tests/Audio/Fixtures/tone-half-second.ogg"));
        var header = AudioHeaderReader.Read(stream);

        Assert.NotNull(header);
        Assert.Equal(0.5f, header.Value.Length, 3);
        Assert.Equal(22050, header.Value.SampleRate);
    }

    [Fact]
    public void TheTestBeepInContentIsThreeTenthsOfASecond()
    {
        var clip = AudioClip.Load(Path.Combine(RepositoryRoot(), "content/sounds/test-beep.wav"), "sounds/test-beep.wav");

        Assert.Equal("sounds/test-beep.wav", clip.Path);
        Assert.Equal(0.3f, clip.Length, 3);
    }

    /// <summary>
    /// The last case begins like a real WAV and then ends, so the reader must cope with running out
    /// of bytes while looking for chunks.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ID3 not a wave file")]
    [InlineData("RIFF\u0004\0\0\0WAVE")] // no format, no data
    public void OtherFilesAreNotSounds(string content)
    {
        using var stream = new MemoryStream(Encoding.ASCII.GetBytes(content));
        Assert.Null(AudioHeaderReader.Read(stream));
    }

    [Fact]
    public void LoadingANonSoundNamesTheContentPath()
    {
        string path = Path.GetTempFileName();
        File.WriteAllText(path, "plain text");
        try
        {
            // The path on disk differs from the content path, so finding the latter in the message
            // proves that the second argument was used.
            var error = Assert.Throws<InvalidDataException>(() => AudioClip.Load(path, "sounds/broken.wav"));
            Assert.Contains("sounds/broken.wav", error.Message);
        }
        finally { File.Delete(path); }
    }

    private static byte[] Wav(int rate, int channels, int bits, int frames, bool extraChunk, bool sizeUnknown)
    {
        // Bytes per frame over all channels: 2 channels of 32 bits give 8, so 12000 frames take
        // 96000 bytes.
        int blockAlign = channels * bits / 8;
        var data = new byte[frames * blockAlign];
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The RIFF size stays 0 in all the cases, so the reader has to get by without it.
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        // Format tag 3 is floating point samples, 1 is integer PCM.
        w.Write((short)(bits == 32 ? 3 : 1));
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)bits);
        if (extraChunk)
        {
            // RIFF chunks start on even offsets. A reader that skipped only the stated 5 bytes
            // would land on the padding and miss the data chunk.
            w.Write("LIST"u8);
            w.Write(5); // odd size: padded to 6
            w.Write(new byte[6]);
        }
        w.Write("data"u8);
        w.Write(sizeUnknown ? 0 : data.Length);
        w.Write(data);
        return ms.ToArray();
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries toward the drive root, whose Parent is null and ends the
        // loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Latchkey.slnx not found above the test folder.");
    }
}
