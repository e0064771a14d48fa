namespace Quarry.SoundGen;

/// <summary>
/// The background music: four bars at 120 beats a minute (8 s) that loop without a seam: a walking bass,
/// off-beat chords, a pentatonic tune and soft hi-hats over C, A minor, F and G.
/// </summary>
public static class Music
{
    private const float Beat = 0.5f;

    private static readonly int[][] s_chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];

    // One note per half beat, 0 a rest; the tune of each bar over its chord.
    private static readonly int[][] s_tune =
    [
        [76, 0, 79, 76, 74, 72, 74, 0],
        [72, 0, 76, 72, 69, 0, 67, 69],
        [69, 72, 74, 0, 72, 69, 67, 0],
        [67, 69, 71, 74, 72, 0, 0, 0],
    ];

    public static Track Bgm()
    {
        var track = new Track(s_chords.Length * 4 * Beat, seed: 97);
        for (var bar = 0; bar < s_chords.Length; bar++)
        {
            var barStart = bar * 4 * Beat;
            Bass(track, barStart, s_chords[bar][0] - 24);
            Chords(track, barStart, s_chords[bar]);
            Tune(track, barStart, s_tune[bar]);
            HiHats(track, barStart);
        }

        return track;
    }

    private static void Bass(Track track, float barStart, int root)
    {
        int[] steps = [0, 7, 12, 7];
        for (var beat = 0; beat < 4; beat++)
        {
            track.Tone(barStart + (beat * Beat), Beat * 0.9f, Track.Note(root + steps[beat]), Wave.Triangle, 0.55f, new Envelope(0.005f, 3f));
        }
    }

    private static void Chords(Track track, float barStart, int[] chord)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            foreach (var note in chord)
            {
                track.Tone(barStart + (beat * Beat) + (Beat / 2), Beat * 0.4f, Track.Note(note), Wave.Saw, 0.07f, new Envelope(0.004f, 9f));
            }
        }
    }

    private static void Tune(Track track, float barStart, int[] notes)
    {
        for (var step = 0; step < notes.Length; step++)
        {
            if (notes[step] != 0)
            {
                track.Tone(barStart + (step * Beat / 2), Beat / 2 * 0.95f, Track.Note(notes[step]), Wave.Square, 0.22f, new Envelope(0.006f, 5f));
            }
        }
    }

    private static void HiHats(Track track, float barStart)
    {
        for (var step = 0; step < 8; step++)
        {
            track.Noise(barStart + (step * Beat / 2), 0.04f, 1f, step % 2 == 0 ? 0.12f : 0.07f, new Envelope(0f, 90f));
        }
    }
}
