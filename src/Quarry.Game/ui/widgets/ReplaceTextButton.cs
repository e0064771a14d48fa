using OrvUL.Behaviour;
using Quarry.Engine.Ui;

/// <summary>A toggle: each click of the button on its object switches every listed label between its default and replacement text.</summary>
public sealed class ReplaceTextButton : BehaviourBase
{
    /// <summary>0: the default texts are shown; 1: the replacements.</summary>
    private int _nowTextState;

    public ReplaceTextButtonContent[] ReplaceTextBtnContents { get; set; } = [];

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick += Toggle;
        }
    }

    private void Toggle()
    {
        foreach (var content in ReplaceTextBtnContents)
        {
            if (content.replaceTextTarget?.GetComponent<Text>() is { } label)
            {
                label.Content = _nowTextState != 0 ? content.textDefault : content.textReplace;
            }
        }

        _nowTextState = _nowTextState == 0 ? 1 : 0;
    }
}
