/*
 * Touches gears on the screen and checks how the turning spreads along the chain and which sounds
 * go with it. The constructor builds the zone, collects its gears in chain order and sets up the
 * main camera; Tap then projects a gear's position through that camera to get the touch point. The
 * turning is given frames to pass from gear to gear, so the tests step the host before they look.
 * WorldAudioProbe counts the sounds played.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

namespace Quarry.Game.Tests.World;

/// <summary>The ASMR zone as its builder makes it, seen through a camera placed like the player's follow camera.</summary>
public sealed class AsmrZoneTests : WorldFixture
{
    private static readonly Vector3 s_zone = new(4f, 0f, 6f);

    private readonly Gear[] _gears;
    private readonly Camera _camera;
    private readonly WorldAudioProbe _audio;

    public AsmrZoneTests()
    {
        _audio = new WorldAudioProbe(Host);
        var zone = AsmrZoneBuilder.Build(null, s_zone);
        _gears = zone.GameObject.GetComponentsInChildren<Gear>();
        _camera = FollowCamera(s_zone);
        Host.Step();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void Touching_a_gear_sets_the_whole_chain_turning_each_gear_against_its_neighbours(int touched)
    {
        Tap(_gears[touched]);
        // Two frames per gear are enough for the motion to reach the far end, even when an end
        // gear is touched.
        Host.Step(2 * AsmrZoneBuilder.GEAR_COUNT);

        for (var i = 0; i < _gears.Length; i++)
        {
            // Direction depends on the distance from the touched gear: after a touch on gear 2,
            // gears 0, 2 and 4 turn forwards and 1, 3 and 5 backwards.
            var expected = Math.Abs(i - touched) % 2 == 0 ? Gear.DEFAULT_ROTATION_SPEED : -Gear.DEFAULT_ROTATION_SPEED;
            Assert.True(_gears[i].IsActivate, $"gear {i + 1} turns");
            Assert.Equal(expected, _gears[i].RotationSpeed);
        }

        // The whirr belongs to the touch and sounds once; the click sounds once for every gear
        // that starts.
        Assert.Equal(1, _audio.Plays(AudioSEIndex.GEAR_WHIRR));
        Assert.Equal(AsmrZoneBuilder.GEAR_COUNT, _audio.Plays(AudioSEIndex.GEAR_CLICK));
        Assert.True(_gears[touched].GetComponent<GearTouch>()!._tapEff.IsPlaying);
    }

    [Fact]
    public void Touching_a_turning_gear_spins_it_again_with_its_whirr_but_starts_nothing_new()
    {
        Tap(_gears[1]);
        Host.Step(2 * AsmrZoneBuilder.GEAR_COUNT);
        // The first touch has to end, and a frame has to see that, before another can begin.
        Host.TouchUp();
        Host.Step();

        Tap(_gears[4]);

        Assert.Equal(2, _audio.Plays(AudioSEIndex.GEAR_WHIRR));
        Assert.Equal(AsmrZoneBuilder.GEAR_COUNT, _audio.Plays(AudioSEIndex.GEAR_CLICK));
        // Gear 1 is three places from gear 4, so a chain started anew from there would have turned
        // it backwards.
        Assert.Equal(Gear.DEFAULT_ROTATION_SPEED, _gears[1].RotationSpeed);
    }

    [Fact]
    public void A_touch_while_the_world_takes_none_or_beside_the_gears_leaves_the_chain_still()
    {
        GameManager.IsAcceptInGameTouch = false;
        Tap(_gears[0]);
        Host.TouchUp();
        Host.Step();

        // The flag is static and is set back here, so the second touch can fail only because it
        // misses the gears.
        GameManager.IsAcceptInGameTouch = true;
        var beside = _camera.WorldToScreenPoint(s_zone + new Vector3(0f, 0f, -3f));
        Host.TouchDown(beside.X, beside.Y);
        Host.Step(5);

        Assert.All(_gears, gear => Assert.False(gear.IsActivate));
        Assert.Equal(0, _audio.Plays(AudioSEIndex.GEAR_WHIRR));
    }

    /// <summary>A touch that begins over the gear's centre, seen in the next frame.</summary>
    private void Tap(Gear gear)
    {
        var point = _camera.WorldToScreenPoint(gear.Transform.Position);
        Host.TouchDown(point.X, point.Y);
        Host.Step();
    }

    /// <summary>The main camera where the follow camera stands when the player is on the zone's pad.</summary>
    private static Camera FollowCamera(Vector3 target)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Offset and aim are read from PlayerBuilder, so the view stays in line with the player's
        // camera when those values change.
        camera.Transform.Position = target + PlayerBuilder.CameraOffset;
        camera.Transform.LookAt(target + PlayerBuilder.CameraAim);
        return camera.AddComponent<Camera>();
    }
}
