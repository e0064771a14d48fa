using System.Diagnostics.CodeAnalysis;
using System.Collections;
using System.Globalization;
using Quarry.Engine.Logging;
using Quarry.Engine.Loop;
using Quarry.Engine.Routines;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Scripts.Reward.Roulette;

/// <summary>
/// Swings the roulette arrow as sin(t × speed) over the ratio zones until the view's stop button is pressed,
/// then reports the ratio of the zone the arrow was drawn in last.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class RatioRoulette : EngineBehaviour
{
    /// <summary>Design time: the arrow's view.</summary>
    public RatioRouletteView? _view;

    private float _speedRatio = 1f;
    private Routine? _rouletteRoutine;

    /// <summary>The ratio of the zone under the arrow, updated every step.</summary>
    public float NowArrowRatio { get; private set; }

    /// <summary>The zone ratio of an arrow value: |v| below 0.16 gives 5, below 0.47 gives 4, below 0.77 gives 3, else 2.</summary>
    public static float ToRatio(float evaluateValue)
    {
        var a = MathF.Abs(evaluateValue);
        return a < 0.16f ? 5f : a < 0.47f ? 4f : a < 0.77f ? 3f : 2f;
    }

    public void Initialize(float speedRatio) => _speedRatio = speedRatio;

    /// <summary>Starts the swing; <paramref name="resultCallback"/> gets the ratio when the stop button is pressed.</summary>
    public void Ignite(Action<float> resultCallback) => _rouletteRoutine = StartRoutine(Roulette(resultCallback));

    /// <summary>Stops the swing if it runs.</summary>
    public void Break()
    {
        if (_rouletteRoutine is not null)
        {
            StopRoutine(_rouletteRoutine);
            _rouletteRoutine = null;
        }
    }

    private IEnumerator Roulette(Action<float> resultCallback)
    {
        var isStopped = false;
        _view!.SetStopCallBack(() => isStopped = true);
        var elapsed = 0f;
        var value = 0f;
        while (true)
        {
            if (isStopped)
            {
                var ratio = ToRatio(value);
                Log.Debug("roulette stop info\n ratio : " + ratio.ToString(CultureInfo.InvariantCulture));
                resultCallback(ratio);
                yield break;
            }

            elapsed += GameTime.DeltaTime * _speedRatio;
            value = MathF.Sin(elapsed);
            NowArrowRatio = ToRatio(value);
            _view.OutputRoulette(value);
            yield return null;
        }
    }
}
