using Quarry.Engine.Hosting;
using Quarry.Game.Autoplay;

namespace Quarry.Game.Tests.Support;

/// <summary>The scripted player's finger fed to a headless host, frame by frame, as the executable's headless autoplay does.</summary>
public sealed class ScriptedPlay(Func<HeadlessHost> host)
{
    public AutoPlayer Player { get; } = new();

    /// <summary>One frame: the player's finger, then the step.</summary>
    public void Step()
    {
        var touch = Player.Next();
        var h = host();
        if (touch.Down)
        {
            h.TouchDown(touch.Position.X, touch.Position.Y);
        }
        else
        {
            h.TouchMove(touch.Position.X, touch.Position.Y);
            h.TouchUp();
        }

        h.Step();
    }

    /// <summary>Plays <paramref name="count"/> frames; <paramref name="everyFrame"/> looks at each frame.</summary>
    public void Frames(int count, Action everyFrame)
    {
        ArgumentNullException.ThrowIfNull(everyFrame);
        for (var frame = 0; frame < count; frame++)
        {
            Step();
            everyFrame();
        }
    }

    /// <summary>Plays until <paramref name="until"/> holds, at most <paramref name="frameCap"/> frames; <paramref name="everyFrame"/> looks at each frame.</summary>
    public void Until(Func<bool> until, int frameCap, string what, Action? everyFrame = null)
    {
        for (var frame = 0; frame < frameCap; frame++)
        {
            if (until())
            {
                return;
            }

            Step();
            everyFrame?.Invoke();
        }

        throw new TimeoutException($"the scripted player did not reach {what} within {frameCap} frames (errand: {Player.Errand?.What ?? "none"})");
    }
}
