namespace LifeLedger.Desktop.Audio;

/// <summary>The game's two sounds, made as 16-bit mono PCM when the game starts: no sound files ship.</summary>
internal static class Synth
{
    public const int Sample_rate = 22050;

    /// <summary>Four soft chords with a slow bell arpeggio, 2 s each; the tail wraps round so the loop is seamless.</summary>
    public static byte[] Music_loop()
    {
        const double chordSeconds = 2.0;
        // Cmaj7, Am7, Fmaj7, G6 as MIDI notes: a calm, unresolved circle.
        int[][] chords =
        {
            new[] { 48, 55, 64, 71 },
            new[] { 45, 52, 60, 67 },
            new[] { 41, 48, 57, 64 },
            new[] { 43, 50, 59, 64 },
        };
        int length = (int)(chords.Length * chordSeconds * Sample_rate);
        var mix = new double[length];
        for (int c = 0; c < chords.Length; c++)
        {
            int start = (int)(c * chordSeconds * Sample_rate);
            foreach (var note in chords[c]) Pad(mix, start, chordSeconds * 1.35, Frequency(note), 0.055);
            for (int k = 0; k < 4; k++)
            {
                int noteStart = start + (int)(k * chordSeconds / 4 * Sample_rate);
                Bell(mix, noteStart, 1.1, Frequency(chords[c][(k + 1) % 4] + 12), 0.035);
            }
        }
        return To_pcm(mix);
    }

    /// <summary>A short soft tick: a little noise and a quick high tone, both gone in 40 ms.</summary>
    public static byte[] Click()
    {
        int length = (int)(0.04 * Sample_rate);
        var mix = new double[length];
        uint noise = 0x9E3779B9;
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / Sample_rate;
            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            double white = (noise / (double)uint.MaxValue) * 2 - 1;
            double body = Math.Sin(2 * Math.PI * 1750 * t) * Math.Exp(-t * 160);
            mix[i] = 0.35 * body + 0.12 * white * Math.Exp(-t * 400);
        }
        return To_pcm(mix);
    }

    public static double Frequency(int midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>Samples to little-endian 16-bit PCM, clipped to the 16-bit range.</summary>
    public static byte[] To_pcm(double[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            short s = (short)Math.Clamp(Math.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            bytes[2 * i] = (byte)(s & 0xFF);
            bytes[2 * i + 1] = (byte)((s >> 8) & 0xFF);
        }
        return bytes;
    }

    /// <summary>A warm sustained tone: a sine and a quiet octave, slow in and slow out, written round the loop.</summary>
    private static void Pad(double[] mix, int start, double seconds, double frequency, double gain)
    {
        int count = (int)(seconds * Sample_rate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Sample_rate;
            double envelope = Math.Sin(Math.PI * t / seconds);
            envelope *= envelope;
            double wobble = 1 + 0.002 * Math.Sin(2 * Math.PI * 0.4 * t);
            double v = Math.Sin(2 * Math.PI * frequency * wobble * t) + 0.25 * Math.Sin(4 * Math.PI * frequency * t);
            mix[(start + i) % mix.Length] += gain * envelope * v;
        }
    }

    /// <summary>A soft bell: quick rise, long exponential fall.</summary>
    private static void Bell(double[] mix, int start, double seconds, double frequency, double gain)
    {
        int count = (int)(seconds * Sample_rate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Sample_rate;
            double envelope = Math.Min(1, t / 0.01) * Math.Exp(-t * 3.2);
            double v = Math.Sin(2 * Math.PI * frequency * t) + 0.3 * Math.Sin(2 * Math.PI * frequency * 2.01 * t) * Math.Exp(-t * 6);
            mix[(start + i) % mix.Length] += gain * envelope * v;
        }
    }
}
