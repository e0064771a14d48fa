using OrvUL.Manager;
using Quarry.Engine.Audio;
using Quarry.Engine.Core;
using Quarry.Engine.Routines;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Sound;

/// <summary>A headless world with a sound manager on its own object; the silent backend keeps time.</summary>
public abstract class SoundTest : WorldTest
{
    protected SoundTest()
    {
        Sound = new GameObject("Sound").AddComponent<SoundManager>();
    }

    protected SoundManager Sound { get; }

    protected AudioSource Music => Sound.Bgm.Source;

    /// <summary>A silent clip of the given length, registered in the normal registry under its name.</summary>
    protected AudioClip Register(string name, float seconds)
    {
        var clip = AudioClip.Create(name, new float[(int)(seconds * 1000)], 1000);
        Sound.RegisterSoundData(name, clip);
        return clip;
    }

    protected AudioSource Channel(int channel) => Sound.Se.Source(channel);

    /// <summary>Runs a preload routine on the manager to its end.</summary>
    protected void Run(System.Collections.IEnumerator preload) => StepUntilDone(Sound.StartRoutine(preload));

    /// <summary>Files are read on a worker thread, so frames are stepped (yielding the CPU) until every load is handed back.</summary>
    protected void StepUntilDone(params Routine[] routines)
    {
        for (var frame = 0; frame < 5000 && !routines.All(r => r.IsDone); frame++)
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(routines.All(r => r.IsDone), "the preload never finished");
    }
}
