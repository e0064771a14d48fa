using Quarry.Engine.Core;

/// <summary>
/// A producer that a work-space upgrade area raises one level at a time (the dig point's <c>ItemLab</c>, named
/// "Digger"): the area chooses its level list by the producer object's name and hands it each bought level.
/// </summary>
public interface IEnforcedProducer
{
    /// <summary>The producer's object; its name chooses the level list.</summary>
    GameObject GameObject { get; }

    /// <summary>Applies one bought upgrade level.</summary>
    void Enforced(EnforceParams enforceParams);
}
