namespace OrvUL.Manager;

public partial class SaveLoadManager
{
    /// <summary>A record the save manager writes from its queue.</summary>
    public interface IGameData
    {
        /// <summary>Writes the record's values into the preference store.</summary>
        void Save();

        /// <summary>The record is in the save queue.</summary>
        bool IsInput { get; }
    }
}
