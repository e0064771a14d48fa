namespace OrvUL.Loader;

/// <summary>A master-data record filled from one CSV row.</summary>
public interface IBaseMasterData
{
    void Input(string[] vs);
}
