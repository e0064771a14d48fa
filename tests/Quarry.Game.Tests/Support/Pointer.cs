using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Ui;

namespace Quarry.Game.Tests.Support;

/// <summary>Scripted taps of the first finger on UI objects.</summary>
public static class Pointer
{
    /// <summary>Presses on the centre of <paramref name="target"/>, releases there, and steps until the click has been handled.</summary>
    public static void Click(HeadlessHost host, Component target)
    {
        var centre = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.TouchDown(centre.X, centre.Y);
        host.Step();
        host.TouchUp();
        host.Step();
    }
}
