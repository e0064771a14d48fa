using Quarry.Engine.Input;
using Quarry.Engine.Loop;

/// <summary>
/// The debugging overlay's state: F3 shows or hides it (hidden at first); while shown its notes over the world and its
/// corner panel are gathered again every <see cref="REFRESH_SECONDS"/> of unscaled time, while the purse is sampled every
/// frame, shown or not. The window draws it.
/// </summary>
public sealed class WorldOverlay
{
    /// <summary>Unscaled seconds between two gatherings of the notes and the panel.</summary>
    public const float REFRESH_SECONDS = 0.25f;

    private float _sinceRefresh;

    public bool IsShown { get; private set; }

    public WorldNotes Notes { get; } = new();

    public OverlayPanel Panel { get; } = new();

    /// <summary>Once a frame: the F3 key, the purse, and the notes and panel when due.</summary>
    public void Update(InputSystem input, TimeSystem time)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(time);
        if (input.GetKeyDown(Key.F3))
        {
            IsShown = !IsShown;
            _sinceRefresh = REFRESH_SECONDS;
        }

        Panel.Sample(time.Time);
        if (!IsShown)
        {
            return;
        }

        _sinceRefresh += time.UnscaledDeltaTime;
        if (_sinceRefresh >= REFRESH_SECONDS)
        {
            _sinceRefresh = 0f;
            Refresh();
        }
    }

    /// <summary>Gathers the notes and the panel now.</summary>
    public void Refresh()
    {
        Notes.Refresh();
        Panel.Refresh();
    }
}
