using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// One work station: its work time, the character using it now, its free / in-use indicator (the first child of
/// its object), its upgrade step and the automatic worker that can be fixed to it. Its object is named after its
/// point type ("DigPoint", "SmashPoint", ...), by which characters and upgrades find it.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public partial class WorkSpace : EngineBehaviour
{
    /// <summary>The shortest work time upgrades can reach, in seconds.</summary>
    public const float MIN_WORK_TIME = 0.05f;

    /// <summary>Design time: the automatic worker <see cref="FixNPC"/> places here.</summary>
    public Template? _fixNPCTemplate;

    private float _workerStayTime = 3f;
    private HumanTemplate? _usedHuman;
    private HumanTemplate? _fixedNPC;

    /// <summary>Time a character stays working after arriving, in seconds.</summary>
    public float WorkerStayTime
    {
        get => _workerStayTime;
        set => _workerStayTime = value;
    }

    /// <summary>The character using the work space now; none while it is free.</summary>
    public HumanTemplate? UsedHuman
    {
        get => _usedHuman;
        set => _usedHuman = value;
    }

    /// <summary>The automatic worker <see cref="FixNPC"/> placed here; none before.</summary>
    public HumanTemplate? FixedNPC => _fixedNPC;

    /// <summary>One upgrade step: a shorter work time; the first upgrade of a pile or collect point fixes an automatic worker there.</summary>
    public virtual void Enforced(EnforceParams enforceParams, int enforceLv)
    {
        ReduceProduceTime(enforceParams.UpSpeed);
        if ((GameObject.Name == HumanTemplate.PILE_POINT_NAME || GameObject.Name == HumanTemplate.COLLECT_POINT_NAME) && enforceLv == 0)
        {
            FixNPC();
        }
    }

    public void ReduceProduceTime(float reduceTime) => _workerStayTime = Math.Max(_workerStayTime - reduceTime, MIN_WORK_TIME);

    protected void SwitchAreaUI(bool on) => WorkIndicator.Switch(GameObject, on);

    /// <summary>Marks a worker placed by <see cref="FixNPC"/> as fixed, so it never looks for other work.</summary>
    partial void FixWorker(HumanTemplate worker);

    /// <summary>Places the fixed worker once: a work space that already has one (a restore or a repeated first level) keeps it.</summary>
    private void FixNPC()
    {
        if (_fixedNPC.IsAlive())
        {
            return;
        }

        var npc = _fixNPCTemplate!.Instantiate(Transform);
        npc.Transform.LocalPosition = default;
        _fixedNPC = npc.GetComponent<HumanTemplate>();
        _usedHuman = _fixedNPC;
        if (_fixedNPC is not null)
        {
            FixWorker(_fixedNPC);
        }

        SwitchAreaUI(true);
    }
}
