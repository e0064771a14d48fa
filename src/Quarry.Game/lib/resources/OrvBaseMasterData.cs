using OrvUL.Loader;

/// <summary>A master-data record built from its CSV row: the constructor hands the row to <see cref="Input"/>.</summary>
public abstract class OrvBaseMasterData : OrvOperator, IBaseMasterData
{
    protected OrvBaseMasterData(string[] vs)
    {
        Input(vs);
    }

    public virtual void Input(string[] vs)
    {
    }
}
