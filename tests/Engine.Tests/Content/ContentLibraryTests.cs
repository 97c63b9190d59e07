/*
 * Checks that opening an installation whose content folder is absent throws an error naming the
 * path, and that the same call lists the files once the folder exists.
 */
namespace Undermaw.Engine.Tests.Content;

public sealed class ContentLibraryTests
{
    [Fact]
    public void AProgramWithoutItsContentSaysSoRatherThanStartWithNothing()
    {
        using var program = new TemporaryFolder();
        var content = Path.Combine(program.Path, "content");

        var missing = Assert.Throws<DirectoryNotFoundException>(() => ContentLibrary.FromInstallation(content));
        Assert.Contains("content is missing", missing.Message);
        Assert.Contains(content, missing.Message);

        Directory.CreateDirectory(Path.Combine(content, "Items"));
        File.WriteAllText(Path.Combine(content, "Items", "Loaf.yaml"), "class: ItemData");
        // Names are relative to the content folder and use forward slashes.
        Assert.Equal(["Items/Loaf.yaml"], ContentLibrary.FromInstallation(content).Files.Select(file => file.Name));
    }
}
