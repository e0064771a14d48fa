using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;

/// <summary>
/// The models of one stock that are still flying into their slots: each travels from where its item left
/// another stock to its slot on a short arc, then rests there. Stepping allocates nothing.
/// </summary>
internal sealed class ItemFlights
{
    /// <summary>Flight time, in seconds of game time; shorter than the pause between two handed items.</summary>
    public const float DURATION = 0.25f;

    /// <summary>Height of the arc's top above the straight line, in world units.</summary>
    public const float ARC_HEIGHT = 0.8f;

    private readonly List<Flight> _flights = [];

    public int Count => _flights.Count;

    public void Launch(GameObject model, Vector3 worldFrom, Vector3 slot)
    {
        _flights.Add(new Flight(model, worldFrom, slot, 0f));
        model.Transform.Position = worldFrom;
    }

    /// <summary>Drops the flight of a model that is being removed.</summary>
    public void Forget(GameObject model)
    {
        for (var i = _flights.Count - 1; i >= 0; i--)
        {
            if (_flights[i].Model == model)
            {
                _flights.RemoveAt(i);
            }
        }
    }

    /// <summary>Advances every flight by the frame's game time; <paramref name="stock"/> is the stock the slots belong to.</summary>
    public void Step(Transform stock)
    {
        for (var i = _flights.Count - 1; i >= 0; i--)
        {
            var flight = _flights[i];
            var progress = flight.Progress + (GameTime.DeltaTime / DURATION);
            var model = flight.Model.Transform;
            if (progress >= 1f)
            {
                model.LocalPosition = flight.Slot;
                _flights.RemoveAt(i);
                continue;
            }

            var target = stock.TransformPoint(flight.Slot);
            var lift = ARC_HEIGHT * 4f * progress * (1f - progress);
            model.Position = Vector3.Lerp(flight.From, target, progress) + new Vector3(0f, lift, 0f);
            _flights[i] = flight with { Progress = progress };
        }
    }

    private readonly record struct Flight(GameObject Model, Vector3 From, Vector3 Slot, float Progress);
}
