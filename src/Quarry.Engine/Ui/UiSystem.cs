namespace Quarry.Engine.Ui;

/// <summary>The UI canvases of the loaded scenes: pointer events, raycast blocking and layout.</summary>
public sealed class UiSystem
{
    /// <summary>UI input phase of the frame, right after the input snapshot.</summary>
    internal void ProcessInput()
    {
    }

    public bool IsPointerOverUi(int fingerId) => false;
}
