using OrvUL.Behaviour;
using Quarry.Engine.App;

/// <summary>Holds the folder of the stage data files, under the process's current folder.</summary>
public class MasterPath : BehaviourBase
{
    private const string StageDataFolder = "\\Assets\\Resources\\StageData\\";

    private static string _stageData = StageDataFolder;
    private static bool _isBuilt;

    static MasterPath()
    {
        StaticResets.Register(static () =>
        {
            _stageData = StageDataFolder;
            _isBuilt = false;
        });
    }

    /// <summary>The stage data folder, ending with a separator; the full path once a <see cref="MasterPath"/> was created.</summary>
    public static string STAGE_DATA => _stageData;

    /// <summary>Builds the full path once, with the platform's separators, however many of these are created.</summary>
    protected override void Awake()
    {
        if (_isBuilt)
        {
            return;
        }

        _stageData = Path.TrimEndingDirectorySeparator(Directory.GetCurrentDirectory()) + StageDataFolder.Replace('\\', Path.DirectorySeparatorChar);
        _isBuilt = true;
    }
}
