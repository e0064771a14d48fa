using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Logging;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Parts.Scripts.Title.Progress;

/// <summary>The title's row of stage markers, in screen order.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class ProgressPointView : EngineBehaviour
{
    /// <summary>Design time: the markers, in screen order.</summary>
    internal ProgressPoint[] _points = [];

    public int PointLength => _points.Length;

    public void Initialize()
    {
        foreach (var point in _points)
        {
            point.SetBoss(false);
        }
    }

    public void SetBossStageFlag(int pointIndex, bool isBoss) => _points[pointIndex].SetBoss(isBoss);

    /// <summary>Shows one state per marker; a shorter array ends with an out-of-range error at the first missing state.</summary>
    public void Output(ProgressState[] status)
    {
        ArgumentNullException.ThrowIfNull(status);
        if (status.Length != _points.Length)
        {
            Log.Warning("Statusの数が画面上のポイントの数と一致していません。");
        }

        for (var i = 0; i < _points.Length; i++)
        {
            _points[i].Output(status[i]);
        }
    }
}
