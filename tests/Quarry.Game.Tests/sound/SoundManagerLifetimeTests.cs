/*
 * Checks how SoundManager is created, kept single through SoundManager.Inst and destroyed, and
 * that the shipped sound files can be loaded through it. Destruction is checked after a host step.
 * The content test starts the preloads together, steps until they are done and only then looks the
 * clips up.
 */
using OrvUL.Manager;
using Quarry.Engine.Audio;
using Quarry.Engine.Core;

namespace Quarry.Game.Tests.Sound;

public sealed class SoundManagerLifetimeTests : SoundTest
{
    [Fact]
    public void Creation_gives_one_music_and_22_effect_sources_that_do_not_play_by_themselves()
    {
        var sources = Sound.GameObject.GetComponents<AudioSource>();

        // The extra source is the music channel.
        Assert.Equal(SoundManager.SE_MAX + 1, sources.Length);
        Assert.All(sources, s => Assert.False(s.PlayOnAwake));
        Assert.Same(Sound, SoundManager.Inst);
        // The range ends are exclusive: the last effect channel is 21, so the last end equals
        // SE_MAX, 22.
        Assert.Equal(SoundManager.SE_MAX, SoundManager.IDX_SE_END[^1]);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_leaves_the_first_one_live()
    {
        var second = new GameObject("Second").AddComponent<SoundManager>();
        Host.Step();

        Assert.Same(Sound, SoundManager.Inst);
        Assert.True(second.IsRemoved);
        // The second manager sits on its own object, so sources of the first cannot be counted
        // here by mistake.
        Assert.Empty(second.GameObject.GetComponents<AudioSource>());
    }

    [Fact]
    public void Destroying_the_manager_clears_the_instance()
    {
        EngineObject.Destroy(Sound.GameObject);
        Host.Step();

        Assert.Null(SoundManager.Inst);
    }

    [Fact]
    public void Every_game_sound_in_the_content_folder_loads_and_stays_small()
    {
        var folder = Path.Combine(Host.Runtime.Resources.ContentDirectory, "Sounds");
        var files = Directory.GetFiles(folder, "*.wav");
        // Guards the loop below, which would pass without checking anything if no files were
        // found.
        Assert.Contains(Path.Combine(folder, "BGM.wav"), files);

        var names = files.Select(file => "Sounds/" + Path.GetFileNameWithoutExtension(file)).ToArray();
        StepUntilDone(names.Select(name => Sound.StartRoutine(Sound.PreloadSE(name, isLocal: true))).ToArray());

        // names was built from files in the same order, so Zip pairs each file with its own key.
        foreach (var (file, name) in files.Zip(names))
        {
            var clip = Sound.GetAudioClip(name);
            Assert.NotNull(clip);
            // The length is in seconds; the file size below is in bytes.
            Assert.InRange(clip.Length, 0.02f, 10f);
            Assert.InRange(new FileInfo(file).Length, 1_000, 400_000);
        }
    }
}
