namespace Seaglass.Game.Tests.Sound;

using Seaglass.Game.Sound;

public class VoiceRenderTests
{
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
    [InlineData("Hi", 0.5f)]
    [InlineData("Humpback whales sing long songs.", 32 * 0.07f)]
    public void TheChimeLastsAboutAsLongAsTheText(string text, float seconds) =>
        Assert.Equal(seconds, new ChimeVoiceRenderer().Render("x", text, "English").Length, 2);
}
