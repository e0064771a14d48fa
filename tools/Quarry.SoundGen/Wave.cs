namespace Quarry.SoundGen;

/// <summary>The shape of one period of a tone.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
