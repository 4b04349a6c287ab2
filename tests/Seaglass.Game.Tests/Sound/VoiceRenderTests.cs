/*
 * Tests the code that produces voice clips without starting the game: the WAV reader on bytes
 * built by hand, the espeak-ng renderer with its file cache, and the chime whose length depends on
 * the text. The Wav helper supplies the reader's input and also one of the damaged cache files.
 */
namespace Seaglass.Game.Tests.Sound;

using Seaglass.Game.Sound;

public class VoiceRenderTests
{
    /// <summary>
    /// Writes a mono 16-bit PCM header followed by the samples. The data size goes in as given, so
    /// it can disagree with the samples, and the RIFF size is set to its maximum, which the reader
    /// must tolerate.
    /// </summary>
    private static byte[] Wav(short[] samples, uint dataSize, int rate = 22050)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(uint.MaxValue);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataSize);
        foreach (var s in samples) w.Write(s);
        return stream.ToArray();
    }

    /// <summary>
    /// Four samples take 8 bytes. The second size claims far more than the file holds, and the
    /// reader must still stop at four. Samples are divided by 32768, so 16384 becomes 0.5 and 32767
    /// stays just below 1.
    /// </summary>
    [Theory]
    [InlineData(8u)]
    [InlineData(0x7fffffffu)]
    public void WavReaderReadsPcmAndClampsAnUnknownDataSize(uint size)
    {
        var clip = WavReader.Read("x", Wav([0, 16384, -32768, 32767], size));

        Assert.Equal(("x", 22050, 4), (clip.Name, clip.Frequency, clip.SampleFrames));
        Assert.Equal([0f, 0.5f, -1f, 32767 / 32768f], clip.Samples);
    }

    [Fact]
    public void WavReaderRefusesWhatIsNotAWave() =>
        Assert.Throws<InvalidDataException>(() => WavReader.Read("x", "not a wave file at all"u8.ToArray()));

    [Theory]
    [InlineData("1hz")]
    [InlineData("fifo")]
    [InlineData("empty")]
    public async Task ACachedVoiceThatIsNotASaneWaveIsDroppedAndSpokenAgain(string damage)
    {
        // Without Linux or a usable espeak-ng the test ends here and passes with nothing checked.
        if (!OperatingSystem.IsLinux() || EspeakVoiceRenderer.TryCreate() is null) return;
        var cache = Directory.CreateTempSubdirectory("seaglass-voice-").FullName;
        try
        {
            using var engine = Seaglass.Engine.Engine.CreateHeadless(new Seaglass.Engine.EngineOptions { LogWriter = TextWriter.Null });
            var voice = new EspeakVoiceRenderer("/usr/bin/espeak-ng", cache);
            var first = voice.Render("intro", "Hello there.", "English")!;
            var file = Assert.Single(Directory.GetFiles(cache, "*.wav"));
            File.Delete(file);
            // At 1 Hz the 88,200 samples would last 88,200 seconds: well formed, but no sane
            // voice. The named pipe has no writer, so simply opening it for reading would block.
            if (damage == "1hz") File.WriteAllBytes(file, Wav(new short[22050 * 4], 22050 * 8, rate: 1));
            else if (damage == "empty") File.WriteAllBytes(file, []);
            else await System.Diagnostics.Process.Start("mkfifo", file)!.WaitForExitAsync();

            // The render races a 20-second limit, so a read stuck on the pipe fails the test
            // instead of hanging it.
            var again = Task.Run(() => voice.Render("intro", "Hello there.", "English"));
            Assert.Same(again, await Task.WhenAny(again, Task.Delay(TimeSpan.FromSeconds(20))));

            var clip = (await again)!;
            Assert.Equal((first.Frequency, first.Length), (clip.Frequency, clip.Length));
            Assert.Single(engine.Logger.Lines, l => l.Level >= Seaglass.Engine.LogLevel.Warning && l.Text.Contains(Path.GetFileName(file)));
        }
        finally
        {
            Directory.Delete(cache, true);
        }
    }

    /// <summary>
    /// 32 characters at 0.07 seconds each make 2.24 seconds. Hi would come to only 0.14, so the 0.5
    /// second minimum applies.
    /// </summary>
    [Theory]
    [InlineData("Hi", 0.5f)]
    [InlineData("Humpback whales sing long songs.", 32 * 0.07f)]
    public void TheChimeLastsAboutAsLongAsTheText(string text, float seconds) =>
        Assert.Equal(seconds, new ChimeVoiceRenderer().Render("x", text, "English").Length, 2);
}
