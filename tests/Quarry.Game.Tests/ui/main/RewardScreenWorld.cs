using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using UITemplate;

namespace Quarry.Game.Tests.Ui;

/// <summary>The reward screen alone on a canvas, with the common hub hosting its flow; its hooks are the test's.</summary>
public abstract class RewardScreenWorld : WorldTest
{
    protected RewardScreenWorld()
    {
        new GameObject("Common").AddComponent<OrvCommon>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Screen = RewardScreenBuilder.Build(canvas)._uiReward!;
        Screen.Initialize();
        Host.Step();
        Host.Logs.Clear();
    }

    protected UIReward Screen { get; }

    /// <summary>The text of a coin view of the screen.</summary>
    protected static string Shown(UITemplate.Scripts.General.CoinView view) => view._viewText!.Content;

    /// <summary>The arrow's turn in degrees, from -180 to 180.</summary>
    protected float ArrowAngle
    {
        get
        {
            var z = Quarry.Engine.Mathematics.Rotations.ToEuler(Screen._roulette!._view!._arrowRotateCenter!.LocalRotation).Z;
            return z > 180f ? z - 360f : z;
        }
    }

    protected void Click(Component target) => Pointer.Click(Host, target);

    protected void ClickStop() => Click(Screen._roulette!._view!._stopButton!);
}
