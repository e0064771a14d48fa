using OrvUL.Loader;
using Quarry.Engine.Resources;

/// <summary>The framework's front end of <see cref="CSVLoader"/>.</summary>
public static class OrvCSVLoader
{
    public static List<string[]> Load(string path) => CSVLoader.Load(path);

    public static List<string[]> ReadLine(TextAsset textAsset) => CSVLoader.ReadLine(textAsset);
}
