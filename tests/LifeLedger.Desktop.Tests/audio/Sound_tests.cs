/*
 * Measures the synthesised game sounds as numbers: PCM bytes from Synth are decoded to 16-bit
 * samples, then checked for length, peak and decay. The last test opens real players through
 * Sound.Open and accepts either outcome, audible or not.
 */
using LifeLedger.Desktop.Audio;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Desktop.Tests.Audio;

public sealed class Sound_tests
{
    /// <summary>
    /// Low byte first: 0x00, 0x40 gives 16384, and 0x01, 0x80 gives 0x8001, which the cast turns
    /// into -32767.
    /// </summary>
    private static short[] Samples(byte[] pcm)
    {
        var s = new short[pcm.Length / 2];
        for (int i = 0; i < s.Length; i++) s[i] = (short)(pcm[2 * i] | pcm[2 * i + 1] << 8);
        return s;
    }

    [Fact]
    public void The_music_is_an_eight_second_soft_loop_that_joins_without_a_jump()
    {
        var music = Samples(Synth.Music_loop());

        Assert.Equal(8 * Synth.Sample_rate, music.Length);
        // Widened to int because Math.Abs throws on short.MinValue.
        int peak = music.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 2000, 30000); // audible, never clipped
        // The end flows into the start: the step across the join is no bigger than an ordinary step.
        int largest_step = Enumerable.Range(1, music.Length - 1).Max(i => Math.Abs(music[i] - music[i - 1]));
        Assert.True(Math.Abs(music[0] - music[^1]) <= largest_step);
    }

    [Fact]
    public void The_click_is_short_and_dies_away()
    {
        var click = Samples(Synth.Click());

        // From 10 to 50 milliseconds of samples.
        Assert.InRange(click.Length, Synth.Sample_rate / 100, Synth.Sample_rate / 20);
        int head = click.Take(click.Length / 4).Max(s => Math.Abs((int)s));
        int tail = click.Skip(click.Length * 3 / 4).Max(s => Math.Abs((int)s));
        Assert.True(head > 4 * tail, $"head {head}, tail {tail}");
    }

    [Theory]
    [InlineData(new[] { 0.0, 0.5 }, new short[] { 0, 16384 })]
    [InlineData(new[] { 2.0, -2.0 }, new short[] { short.MaxValue, short.MinValue })]
    [InlineData(new[] { -1.0 }, new short[] { -32767 })]
    public void Samples_become_little_endian_16_bit_clipped(double[] samples, short[] expected)
    {
        // Full scale is 32767, so 0.5 rounds up from 16383.5 and -1.0 gives -32767; only clipping
        // reaches -32768.
        Assert.Equal(expected, Samples(Synth.To_pcm(samples)));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Opening_the_sound_never_fails_and_volumes_stay_between_0_and_1(float asked, float kept)
    {
        var log = new MemoryDebugLog();
        using var sound = Sound.Open(log);

        foreach (var player in new[] { sound.Music, sound.Click })
        {
            player.Volume = asked;
            // NaN fails every comparison, so a plain clamp would let it through.
            Assert.Equal(kept, player.Volume);
        }
        sound.Click.Volume = 0f;
        sound.Click.Play();
        // The log line must appear exactly when there is no sound.
        Assert.Equal(!sound.Audible, log.Lines.Any(l => l.StartsWith("sound off: ", StringComparison.Ordinal)));
    }
}
