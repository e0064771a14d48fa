namespace OrvUL.Utils.Interface;

/// <summary>Something advanced once per frame by its owner with a value (a timer: the frame's delta time).</summary>
public interface IUpdate<in T>
{
    void Update(T value);
}
