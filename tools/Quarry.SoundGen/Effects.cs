namespace Quarry.SoundGen;

/// <summary>The game's short sound effects, each a few tones and noise bursts.</summary>
public static class Effects
{
    /// <summary>A soft click for buttons and taps.</summary>
    public static Track Tap() => new Track(0.07f)
        .Tone(0f, 0.07f, 1400f, 900f, Wave.Sine, 1f, new Envelope(0.001f, 60f))
        .Noise(0f, 0.012f, 0.6f, 0.3f, new Envelope(0f, 200f));

    /// <summary>The two-note chime of a collected coin.</summary>
    public static Track Coin() => new Track(0.32f)
        .Tone(0f, 0.07f, Track.Note(83), Wave.Square, 0.5f, new Envelope(0.002f, 8f))
        .Tone(0.07f, 0.25f, Track.Note(88), Wave.Square, 0.5f, new Envelope(0.002f, 12f));

    /// <summary>A rising arpeggio for an area or work space that levels up.</summary>
    public static Track Upgrade()
    {
        var track = new Track(0.6f);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            var length = i == notes.Length - 1 ? 0.36f : 0.1f;
            track.Tone(i * 0.08f, length, Track.Note(notes[i]), Wave.Triangle, 0.7f, new Envelope(0.004f, i == notes.Length - 1 ? 6f : 14f));
        }

        return track;
    }

    /// <summary>A pick striking stone: a dull knock with grit.</summary>
    public static Track Dig() => new Track(0.18f, seed: 11)
        .Tone(0f, 0.18f, 220f, 90f, Wave.Sine, 0.9f, new Envelope(0.001f, 28f))
        .Noise(0f, 0.12f, 0.25f, 0.7f, new Envelope(0.001f, 35f));

    /// <summary>A stone crushed at the smash point: a falling thump and a long crunch.</summary>
    public static Track Smash() => new Track(0.36f, seed: 23)
        .Tone(0f, 0.3f, 160f, 45f, Wave.Sine, 1f, new Envelope(0.002f, 12f))
        .Noise(0f, 0.36f, 0.4f, 0.8f, new Envelope(0.003f, 10f))
        .Noise(0.05f, 0.2f, 0.9f, 0.25f, new Envelope(0.001f, 25f));

    /// <summary>An item landing on a stack.</summary>
    public static Track Pop() => new Track(0.09f)
        .Tone(0f, 0.09f, 380f, 950f, Wave.Sine, 0.9f, new Envelope(0.002f, 30f));

    /// <summary>A wooden box packed and set down.</summary>
    public static Track Box() => new Track(0.16f, seed: 37)
        .Tone(0f, 0.16f, 185f, Wave.Sine, 0.8f, new Envelope(0.001f, 30f))
        .Tone(0f, 0.1f, 340f, Wave.Triangle, 0.4f, new Envelope(0.001f, 45f))
        .Noise(0f, 0.02f, 0.5f, 0.4f, new Envelope(0f, 150f));

    /// <summary>A customer paying at the counter: a drawer clack and a bell.</summary>
    public static Track Cash() => new Track(0.55f, seed: 41)
        .Noise(0f, 0.04f, 0.7f, 0.6f, new Envelope(0f, 80f))
        .Tone(0.04f, 0.5f, Track.Note(96), Wave.Sine, 0.6f, new Envelope(0.002f, 7f))
        .Tone(0.04f, 0.5f, Track.Note(100), Wave.Sine, 0.4f, new Envelope(0.002f, 8f));

    /// <summary>A metallic ring when a customer finishes crafting.</summary>
    public static Track Craft()
    {
        var track = new Track(0.4f);
        float[] partials = [1f, 2.76f, 5.4f];
        foreach (var partial in partials)
        {
            track.Tone(0f, 0.4f, 660f * partial, Wave.Sine, 0.5f / partial, new Envelope(0.001f, 9f * partial));
        }

        return track;
    }

    /// <summary>The stage-clear fanfare: a short run up to a held major chord.</summary>
    public static Track Clear()
    {
        var track = new Track(1.3f);
        int[] run = [67, 72, 76];
        for (var i = 0; i < run.Length; i++)
        {
            track.Tone(i * 0.12f, 0.12f, Track.Note(run[i]), Wave.Square, 0.4f, new Envelope(0.003f, 6f));
        }

        foreach (var note in (int[])[72, 76, 79, 84])
        {
            track.Tone(0.36f, 0.94f, Track.Note(note), Wave.Triangle, 0.35f, new Envelope(0.01f, 2.5f));
        }

        return track;
    }

    /// <summary>One tick of the reward roulette's arrow.</summary>
    public static Track Roulette() => new Track(0.035f, seed: 53)
        .Tone(0f, 0.035f, 2300f, Wave.Square, 0.5f, new Envelope(0f, 120f))
        .Noise(0f, 0.01f, 1f, 0.3f, new Envelope(0f, 300f));

    /// <summary>One tooth of a gear catching the next: a bright metallic tick.</summary>
    public static Track GearClick() => new Track(0.06f, seed: 61)
        .Tone(0f, 0.05f, 3150f, Wave.Sine, 0.6f, new Envelope(0f, 90f))
        .Tone(0f, 0.05f, 5020f, Wave.Sine, 0.3f, new Envelope(0f, 130f))
        .Noise(0f, 0.008f, 1f, 0.5f, new Envelope(0f, 400f));

    /// <summary>A gear train spun by hand: a ratchet whose ticks slow down over a soft hum that fades with them.</summary>
    public static Track GearWhirr()
    {
        var track = new Track(1.4f, seed: 67)
            .Tone(0f, 1.4f, 150f, 95f, Wave.Triangle, 0.35f, new Envelope(0.05f, 2.2f));
        var time = 0f;
        for (var tick = 0; time < 1.3f; tick++)
        {
            var gain = 0.5f * MathF.Exp(-1.6f * time);
            track.Tone(time, 0.02f, 2600f, Wave.Sine, gain, new Envelope(0f, 160f))
                .Noise(time, 0.01f, 0.9f, gain, new Envelope(0f, 300f));
            time += 0.028f + (0.0045f * tick);
        }

        return track;
    }

    /// <summary>A laden trolley rolling off: a low rumble with a bump at every board and a squeaking wheel.</summary>
    public static Track Trolley()
    {
        var track = new Track(1.1f, seed: 71)
            .Noise(0f, 1.1f, 0.06f, 0.9f, new Envelope(0.08f, 1.2f))
            .Tone(0.1f, 0.9f, 1850f, 1700f, Wave.Sine, 0.05f, new Envelope(0.2f, 2f));
        for (var bump = 0; bump < 4; bump++)
        {
            track.Tone(bump * 0.26f, 0.08f, 110f, 70f, Wave.Sine, 0.5f, new Envelope(0.002f, 30f));
        }

        return track;
    }

    /// <summary>A miner's cart on its rails: a rumble, the clack-clack of the rail joints and a bell as it pulls in.</summary>
    public static Track Cart()
    {
        var track = new Track(1.5f, seed: 73)
            .Noise(0f, 1.5f, 0.05f, 0.8f, new Envelope(0.1f, 1f))
            .Tone(0f, 0.6f, Track.Note(88), Wave.Sine, 0.3f, new Envelope(0.002f, 6f))
            .Tone(0f, 0.6f, Track.Note(95), Wave.Sine, 0.15f, new Envelope(0.002f, 9f));
        for (var joint = 0; joint < 3; joint++)
        {
            var start = 0.35f + (joint * 0.38f);
            foreach (var offset in (float[])[0f, 0.09f])
            {
                track.Tone(start + offset, 0.05f, 720f, 420f, Wave.Triangle, 0.45f, new Envelope(0.001f, 60f))
                    .Noise(start + offset, 0.02f, 0.7f, 0.4f, new Envelope(0f, 180f));
            }
        }

        return track;
    }
}
