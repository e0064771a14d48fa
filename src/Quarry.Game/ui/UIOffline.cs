using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Loop;
using Quarry.Engine.Routines;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate;

/// <summary>
/// The offline panel. <see cref="CheckFlow"/> runs a network check with an optional limit and tells its caller when
/// the limit passed without an answer (to show this panel) and when the device is online; <see cref="Activate"/>
/// wires the try-again button to a fresh check, which replaces the one it started before. A flow drives its own
/// check, so stopping the flow stops its echo loop too.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class UIOffline : EngineBehaviour
{
    /// <summary>Design time: start a fresh check.</summary>
    internal Button? _btnTryAgain;

    private Routine? _checkRoutine;

    /// <summary>The current check has seen the device online.</summary>
    public static bool IsOnline { get; private set; }

    /// <summary>The check the try-again button started last, while it runs.</summary>
    public Routine? CheckRoutine => _checkRoutine is { IsDone: false } ? _checkRoutine : null;

    /// <summary>
    /// The flow, for the caller to start on <paramref name="host"/>: a check, and a limit of <paramref name="timeout"/>
    /// seconds of game time (0 or less: none). <paramref name="onTimeout"/> runs when the limit passes first;
    /// <paramref name="onSuccess"/> once the device is online.
    /// </summary>
    public static IEnumerator CheckFlow(EngineBehaviour host, float timeout, Action? onTimeout, Action? onSuccess)
    {
        ArgumentNullException.ThrowIfNull(host);
        IsOnline = false;
        var online = false;
        var check = NetworkCheck.Start(() =>
        {
            online = true;
            IsOnline = true;
        });
        var checking = check.MoveNext();
        var waited = 0f;
        var timedOut = false;
        while (!online)
        {
            yield return WaitEndOfFrame.Instance;
            if (checking)
            {
                checking = check.MoveNext();
            }

            waited += GameTime.DeltaTime;
            if (!online && !timedOut && timeout > 0f && waited >= timeout)
            {
                timedOut = true;
                onTimeout?.Invoke();
            }
        }

        onSuccess?.Invoke();
    }

    /// <summary>Waits <paramref name="seconds"/> of game time, then invokes <paramref name="endAction"/>.</summary>
    public static IEnumerator Delay(float seconds, Action? endAction)
    {
        yield return new WaitSeconds(seconds);
        endAction?.Invoke();
    }

    /// <summary>
    /// Adds the try-again listener: each click stops the check it started before and starts a fresh one without a
    /// limit, whose success invokes <paramref name="onSuccess"/>. It neither shows the panel nor checks by itself; call
    /// it once per panel.
    /// </summary>
    public void Activate(Action? onSuccess)
    {
        _btnTryAgain!.OnClick += () =>
        {
            StopRoutine(_checkRoutine);
            _checkRoutine = StartRoutine(CheckFlow(this, 0f, null, () => onSuccess?.Invoke()));
        };
    }
}
