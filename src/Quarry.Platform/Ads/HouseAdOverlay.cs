using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Ui;

namespace Quarry.Platform.Ads;

/// <summary>
/// A full-screen house ad on screen (built by <see cref="HouseAdScreen"/>): it counts down on the engine
/// clock's unscaled time while the app is in the foreground, then reports <see cref="CountdownEnded"/> once. It
/// reports <see cref="Closed"/> exactly once: when its close button is clicked, or when it is torn down in any
/// other way (destroyed, its world disposed), so no one waits for it for ever.
/// </summary>
public sealed class HouseAdOverlay : Behaviour
{
    private Text? _countdown;
    private Button? _close;
    private int _shownSeconds = -1;

    internal event Action? CountdownEnded;

    internal event Action? Closed;

    public HouseAdKind Kind { get; private set; }

    public double RemainingSeconds { get; private set; }

    public bool IsCountdownOver { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>While set (the app is in the background) the countdown stands still.</summary>
    public bool IsPaused { get; set; }

    public Button CloseButton => _close ?? throw new InvalidOperationException("The house ad was not built by HouseAdScreen");

    /// <summary>Closes the ad as its close button does (ignored while the button is disabled).</summary>
    public void Close()
    {
        if (CloseButton.Interactable)
        {
            Finish();
        }
    }

    internal void Bind(HouseAdKind kind, double seconds, Text countdown, Button close)
    {
        Kind = kind;
        RemainingSeconds = Math.Max(0, seconds);
        _countdown = countdown;
        _close = close;
        close.Interactable = kind == HouseAdKind.Rewarded;
        close.OnClick += Finish;
        ShowCountdown();
    }

    protected override void Update()
    {
        if (IsCountdownOver || IsPaused || IsClosed)
        {
            return;
        }

        RemainingSeconds = Math.Max(0, RemainingSeconds - GameTime.UnscaledDeltaTime);
        if (RemainingSeconds > 0)
        {
            ShowCountdown();
            return;
        }

        IsCountdownOver = true;
        CloseButton.Interactable = true;
        _countdown!.Content = Kind == HouseAdKind.Rewarded ? "Reward earned! Close the ad to collect it." : "Thanks for watching.";
        CountdownEnded?.Invoke();
    }

    /// <summary>Reports <see cref="Closed"/> unless it has been reported.</summary>
    internal void ReportClosed()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        Closed?.Invoke();
    }

    protected override void OnDestroy() => ReportClosed();

    private void Finish()
    {
        ReportClosed();
        Destroy(GameObject);
    }

    private void ShowCountdown()
    {
        var seconds = (int)Math.Ceiling(RemainingSeconds);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        _countdown!.Content = Kind == HouseAdKind.Rewarded ? $"Reward in {seconds} s" : $"You can close this ad in {seconds} s";
    }
}
