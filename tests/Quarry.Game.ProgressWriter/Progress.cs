using OrvUL.Utils;
using Quarry.Engine.Storage;

namespace Quarry.Game.ProgressWriter;

/// <summary>
/// The progress the writer keeps: a typed record (count, a history of the last counts, the game clock's time)
/// and a plain int holding the same count. Both go into the store in the same save, so a store that holds
/// different counts in them was torn.
/// </summary>
public sealed class Progress : GameData
{
    public const string RecordKey = "progress";
    public const string CoinsKey = "coins";
    public const int HistoryLength = 32;

    public ProgressRecord Record = new();

    public override void SetData()
    {
        OrvUL.Utils.Prefs.SetData(RecordKey, ref Record);
        GamePrefs.SetInt(CoinsKey, Record.Count);
    }

    public override void LoadData() => Record = OrvUL.Utils.Prefs.Load<ProgressRecord>(RecordKey) ?? new ProgressRecord();

    /// <summary>One more step of progress, queued for the end-of-frame write.</summary>
    public void Advance(long unixTime)
    {
        Record.Count++;
        Record.Time = unixTime;
        Record.History.Add(Record.Count);
        if (Record.History.Count > HistoryLength)
        {
            Record.History.RemoveAt(0);
        }

        Enqueue();
    }
}
