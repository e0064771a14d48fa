namespace Quarry.Engine.Animation;

/// <summary>
/// The kinds of animator parameters. A trigger stays set until a transition that tests it fires (which
/// consumes it) or it is reset.
/// </summary>
public enum AnimatorParameterType
{
    Trigger,
    Bool,
    Int,
    Float,
}
