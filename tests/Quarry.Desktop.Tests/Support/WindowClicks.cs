using Quarry.Desktop.Hosting;
using Quarry.Engine.Ui;

namespace Quarry.Desktop.Tests.Support;

/// <summary>Frames of a window host and clicks of the display's own pointer on its UI.</summary>
public static class WindowClicks
{
    public static void Frames(DesktopHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>Presses and releases the display's pointer on the middle of <paramref name="target"/>, a few frames apart.</summary>
    public static void Click(DesktopHost host, string window, RectTransform target)
    {
        var centre = target.ScreenRect.Center;
        Xdotool.MoveTo(window, (int)centre.X, (int)(host.Runtime.Screen.Height - centre.Y));
        Frames(host, 3);
        Xdotool.Press();
        Frames(host, 3);
        Xdotool.Release();
        Frames(host, 3);
    }
}
