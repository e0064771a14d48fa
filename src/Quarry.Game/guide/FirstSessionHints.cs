using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using Quarry.Engine.Ui;
using Quarry.Game.Autoplay;
using Quarry.Game.Scenes.Main;

namespace Quarry.Game.Guide;

/// <summary>
/// The first session's hints, one at a time, each until the player has done what it says, in order: collect the
/// starter coins, open the dig site, carry stones to the smasher, open the counter, carry minerals to it, open the
/// craft space, hire a worker. The step reached is stored under <see cref="StoreKeys.GuideHintStep"/>, so each hint is shown once
/// across launches; a hint whose deed a restored stage already shows (a later area open) is passed at once.
/// </summary>
public sealed class FirstSessionHints : Behaviour
{
    public static readonly string[] Texts =
    [
        "Collect the coins",
        "Open the dig site",
        "Carry stones to the smasher",
        "Open the counter",
        "Carry minerals to the counter",
        "Open the craft space",
        "Hire a worker",
    ];

    private readonly StageSurvey _survey = new(screens: false);
    private int _age = GoalPointer.PLAN_FRAMES;
    private int _step = -1;
    private bool _carried;

    /// <summary>Design time: the panel holding the text, hidden once every hint is done.</summary>
    public GameObject Panel { get; set; } = null!;

    /// <summary>Design time: the hint's text.</summary>
    public Text Label { get; set; } = null!;

    /// <summary>The hint shown; none once every hint is done.</summary>
    public string? Shown => _step >= 0 && _step < Texts.Length ? Texts[_step] : null;

    protected override void LateUpdate()
    {
        if (++_age < GoalPointer.PLAN_FRAMES)
        {
            return;
        }

        _age = 0;
        _survey.Refresh();
        if (_survey.Player is not { } player)
        {
            return;
        }

        var step = _step < 0 ? Math.Clamp(GamePrefs.GetInt(StoreKeys.GuideHintStep), 0, Texts.Length) : _step;
        while (step < Texts.Length && Done(step, player))
        {
            step++;
            _carried = false;
            GamePrefs.SetInt(StoreKeys.GuideHintStep, step);
        }

        if (step == _step)
        {
            return;
        }

        _step = step;
        Panel.SetActive(step < Texts.Length);
        if (step < Texts.Length)
        {
            Label.Content = Texts[step];
        }
    }

    private static bool Opened(StagePlace gate) => GamePrefs.GetInt(gate.Name + StoreKeys.AreaIsOpened) == 1;

    private bool Done(int step, HumanTemplate player) => step switch
    {
        0 => Opened(StageLayout.DigSiteGate) || GoalPlanner.AffordableGate(_survey, InGame.ObtainedCoins) is not null,
        1 => Opened(StageLayout.DigSiteGate),
        2 => Opened(StageLayout.ServiceSiteGate) || Delivered(player, ItemType.Stone),
        3 => Opened(StageLayout.ServiceSiteGate),
        4 => Opened(StageLayout.CraftSiteGate) || Delivered(player, ItemType.Mineral),
        5 => Opened(StageLayout.CraftSiteGate),
        _ => GamePrefs.GetInt(StageLayout.HireWorker.Name + StoreKeys.AreaLevel) > 0,
    };

    /// <summary>The player has carried <paramref name="kind"/> since the hint showed and has now put it all down.</summary>
    private bool Delivered(HumanTemplate player, ItemType kind)
    {
        var stack = player.ItemStock;
        if (stack.StackNum > 0 && stack.ItemInfo?.Type == kind)
        {
            _carried = true;
        }

        return _carried && stack.StackNum == 0;
    }
}
