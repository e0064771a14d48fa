using System.Numerics;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Ui;

namespace Quarry.Game.Autoplay;

/// <summary>
/// The scripted player: each frame it looks at the screen and the stage and says where its one finger is. It closes
/// house ads once they can be closed, stops the reward roulette (every other stage it takes the plain coins
/// instead), takes the idle cash of a return plainly, and otherwise walks the character to its errands by dragging, standing still (finger up) once there.
/// It touches the game only through the finger, so it plays the same in the window and without one.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Frames the player waits before pressing a button that has just appeared, as a person would.</summary>
    public const int BUTTON_DELAY_FRAMES = 40;

    /// <summary>Frames with nothing changing at an errand's place after which the errand counts as done.</summary>
    public const int STALL_FRAMES = 90;

    /// <summary>An arrival closer than this on both ground axes counts as there.</summary>
    public const float ARRIVAL = 0.3f;

    private readonly AutoFinger _finger = new();
    private readonly StageSurvey _survey = new();
    private AutoErrand? _errand;
    private int _buttonWait;
    private int _stall;
    private long _signature;
    private int _rewardsSeen;
    private bool _onRewardScreen;

    /// <summary>The errand under way, for logs and tests; none while idle or on a screen.</summary>
    public AutoErrand? Errand => _errand;

    /// <summary>The finger for the coming frame.</summary>
    public AutoTouch Next()
    {
        _survey.Refresh();
        if (_survey.Ad is { } ad)
        {
            return Press(ad.CloseButton.Interactable ? ad.CloseButton : null);
        }

        if (_survey.Reward is not null)
        {
            return RewardScreen();
        }

        if (_survey.IdleCash is { } idleCash)
        {
            return Press(idleCash._getButton);
        }

        _onRewardScreen = false;
        return Walk();
    }

    private AutoTouch RewardScreen()
    {
        if (!_onRewardScreen)
        {
            _onRewardScreen = true;
            _rewardsSeen++;
            _errand = null;
        }

        var stop = Button(RewardScreenBuilder.StopButtonName);
        var take = Button(RewardScreenBuilder.GetCoinButtonName);
        var choice = _rewardsSeen % 2 == 0 && take is not null ? take : stop ?? take;
        return Press(choice);
    }

    /// <summary>Taps <paramref name="button"/> once it has been there for a moment; none: the finger stays up.</summary>
    private AutoTouch Press(Button? button)
    {
        if (button is null || !button.Interactable || !button.GameObject.ActiveInHierarchy)
        {
            _buttonWait = 0;
            return _finger.Lift();
        }

        if (_finger.IsDown || ++_buttonWait < BUTTON_DELAY_FRAMES)
        {
            return _finger.Lift();
        }

        _buttonWait = 0;
        Log.Debug($"Autoplay: press {button.GameObject.Name}");
        return _finger.Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    private AutoTouch Walk()
    {
        if (_survey.Player is not { } player)
        {
            return _finger.Lift();
        }

        if (_errand is null || _errand.IsGone || _errand.IsDone() || Stalled(player))
        {
            _errand = ErrandChooser.Choose(_survey, InGame.ObtainedCoins);
            _stall = 0;
            if (_errand is not null)
            {
                Log.Debug($"Autoplay: {_errand.What}");
            }
        }

        if (_errand is null)
        {
            return _finger.Lift();
        }

        var offset = _errand.Where - player.Transform.Position;
        var direction = new Vector2(Axis(offset.X), Axis(offset.Z));
        if (direction == Vector2.Zero)
        {
            // Not yet started: the first touch of a stage starts play, so the player taps even when already there.
            return InGame.IsPlaying ? _finger.Lift() : _finger.Walk(Vector2.Zero, Rest());
        }

        _stall = 0;
        return _finger.Walk(direction, Rest());
    }

    /// <summary>At the errand's place, true once nothing has changed (items carried, coins) for <see cref="STALL_FRAMES"/> frames.</summary>
    private bool Stalled(HumanTemplate player)
    {
        var progress = _errand?.Progress?.Invoke() ?? 0;
        var signature = ((long)((player.ItemStock.StackNum << 16) ^ progress) << 32) | (uint)InGame.ObtainedCoins;
        if (signature != _signature)
        {
            _signature = signature;
            _stall = 0;
            return false;
        }

        return ++_stall > STALL_FRAMES;
    }

    private static float Axis(float offset) => Math.Abs(offset) < ARRIVAL ? 0f : MathF.Sign(offset);

    /// <summary>Where the finger rests: the middle of the screen, a little low, clear of the corner views and the banner.</summary>
    private static Vector2 Rest() => new(GameScreen.Width * 0.5f, GameScreen.Height * 0.4f);

    private static Button? Button(string name) => GameObject.Find(name)?.GetComponent<Button>();
}
