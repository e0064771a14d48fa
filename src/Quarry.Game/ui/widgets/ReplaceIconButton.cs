using OrvUL.Behaviour;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

/// <summary>A toggle: each click of the button on its object swaps the target's icon for the replacement sprite, or back.</summary>
public sealed class ReplaceIconButton : BehaviourBase
{
    /// <summary>The sprite shown while replaced.</summary>
    public string? SpriteReplaceIcon { get; set; }

    /// <summary>The object whose image shows the icon.</summary>
    public GameObject? ReplaceIconTarget { get; set; }

    /// <summary>0: the authored icon; 1: the replacement.</summary>
    private int _nowIconState;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick += Toggle;
        }
    }

    private void Toggle()
    {
        var image = ReplaceIconTarget?.GetComponent<Image>();
        if (_nowIconState != 0)
        {
            if (image is not null)
            {
                image.OverrideSprite = null;
            }

            _nowIconState = 0;
        }
        else
        {
            if (image is not null)
            {
                image.OverrideSprite = SpriteReplaceIcon;
            }

            _nowIconState = 1;
        }
    }
}
