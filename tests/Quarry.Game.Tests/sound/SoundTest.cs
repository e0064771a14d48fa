using OrvUL.Manager;
using Quarry.Engine.Audio;
using Quarry.Engine.Core;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.sound;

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
}
