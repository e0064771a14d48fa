using OrvUL.Utils;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.Persistence;

/// <summary>A game record that counts its writes and can be told to fail or to queue another record while it writes.</summary>
public sealed class CountRecord(string key) : GameData
{
    public int Value { get; set; }

    public int Writes { get; private set; }

    /// <summary>How many of the next writes throw.</summary>
    public int FailuresLeft { get; set; }

    /// <summary>Queued from inside this record's write.</summary>
    public GameData? QueueWhileWriting { get; set; }

    public override void SetData()
    {
        if (FailuresLeft > 0)
        {
            FailuresLeft--;
            throw new IOException("disk says no");
        }

        Writes++;
        GamePrefs.SetInt(key, Value);
        QueueWhileWriting?.Enqueue();
        QueueWhileWriting = null;
    }

    public override void LoadData() => Value = GamePrefs.GetInt(key);
}
