/*
 * Gives each test a temporary content folder, a data folder path and a running host with an empty
 * scene loaded. The constructor writes the content before it creates the host, and Dispose takes
 * both down in reverse order. xUnit builds a new instance per test, so files written by one test
 * do not reach another, and the shared collection keeps these classes from running in parallel
 * with each other.
 */
using System.Text;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;

namespace Quarry.Game.Tests.Lib.Resources;

/// <summary>A headless world over a small content folder of its own: CSV texts, a folder of sprites, a data folder.</summary>
[Collection("Engine")]
public abstract class ResourcesTest : IDisposable
{
    protected ResourcesTest()
    {
        Root = Directory.CreateTempSubdirectory("quarry-resources-").FullName;
        ContentDirectory = Path.Combine(Root, "content");
        DataDirectory = Path.Combine(Root, "data");
        // Mixes all three line ends, CRLF, LF and a lone CR, and has a comma inside quotes; the
        // CSV and master data tests count on these exact rows.
        WriteContent("Data/items.csv", "id,name\r\n1,pick\n2,\"cart, big\"\r3,gem");
        WriteContent("Texts/hello.txt", "line one\nline two");
        WriteContent("Atlas/b.png", "not really a picture");
        WriteContent("Atlas/a.png", "not really a picture");
        WriteContent("Atlas/notes.txt", "not a sprite");
        Host = new HeadlessHost(
            new SceneCatalog().Add("Test", _ => { }),
            new HeadlessHostOptions { ContentDirectory = ContentDirectory, DataDirectory = DataDirectory });
        Host.LoadScene("Test");
    }

    protected string Root { get; }

    protected string ContentDirectory { get; }

    protected string DataDirectory { get; }

    protected HeadlessHost Host { get; }

    /// <summary>
    /// Creates missing folders and overwrites an existing file.
    /// </summary>
    protected void WriteContent(string path, string text)
    {
        var full = Path.Combine(ContentDirectory, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // The byte order mark is written on purpose: a reader that kept it would return it as part
        // of the first field or line.
        File.WriteAllText(full, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
    }

    public void Dispose()
    {
        // The host works on folders below Root, so it is shut down before they are deleted.
        Host.Dispose();
        Directory.Delete(Root, recursive: true);
        GC.SuppressFinalize(this);
    }
}
