/*
 * Checks how raw touches and keys turn into per-frame input state. A test queues a change on the
 * host or the input system, steps once, and reads the phase or key transition of that frame.
 * Began, Ended, Canceled, key down and key up each belong to a single frame, so the number of
 * steps between readings matters.
 */
using Quarry.Engine.Input;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Input;

public sealed class InputSystemTests : EngineTest
{
    [Fact]
    public void The_mouse_button_is_the_first_finger_through_all_its_phases()
    {
        var input = Host.Runtime.Input;
        var phases = new List<TouchPhase>();
        // The value -1, which the test uses for no touch, keeps the list at one entry per frame
        // even after the finger is gone.
        void Record() => phases.Add(input.TouchCount > 0 ? input.GetTouch(0).Phase : (TouchPhase)(-1));

        Host.TouchDown(100, 200);
        Host.Step();
        Record();
        Assert.True(input.GetMouseButtonDown(0));
        Host.Step();
        Record();
        Host.TouchMove(110, 200);
        Host.Step();
        Record();
        // Movement since the previous frame: from x 100 to 110 with y unchanged.
        Assert.Equal(new System.Numerics.Vector2(10, 0), input.GetTouch(0).DeltaPosition);
        Host.TouchUp();
        Host.Step();
        Record();
        Assert.True(input.GetMouseButtonUp(0));
        Host.Step();
        Record();

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended, (TouchPhase)(-1)], phases);
    }

    [Fact]
    public void A_canceled_touch_never_ends_and_comes_back_only_with_a_new_press()
    {
        var input = Host.Runtime.Input;
        Host.TouchDown(10, 10);
        Host.Step();
        input.CancelTouches();
        Host.Step();
        Assert.Equal(TouchPhase.Canceled, input.GetTouch(0).Phase);
        Host.Step();
        Assert.Equal(0, input.TouchCount);
        // The cancelled finger is still down until here. Its release must not bring the touch back
        // as Ended.
        Host.TouchUp();
        Host.Step();
        Assert.Equal(0, input.TouchCount);
        Host.TouchDown(10, 10);
        Host.Step();
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
    }

    [Fact]
    public void Extra_fingers_follow_the_first_and_keys_report_their_transitions()
    {
        var input = Host.Runtime.Input;
        Host.TouchDown(1, 1);
        input.SetFinger(1, new(50, 50), true);
        Host.PressKey(Key.W);
        Host.Step();
        Assert.Equal(2, input.TouchCount);
        // Finger 1 comes at index 1, behind the finger of the host's own touch.
        Assert.Equal(1, input.GetTouch(1).FingerId);
        Assert.True(input.GetKeyDown(Key.W));
        Host.Step();
        // The press counts as down for one frame only, while GetKey stays true as long as the key
        // is held.
        Assert.False(input.GetKeyDown(Key.W));
        Assert.True(input.GetKey(Key.W));
        Host.ReleaseKey(Key.W);
        Host.Step();
        Assert.True(input.GetKeyUp(Key.W));
    }
}
