namespace Undermaw.Engine.Tests;

/// <summary>What the opening makes on threads of their own must be what the game would have made, faults included.</summary>
public sealed class MadeAheadTests : EngineTest
{
    private static readonly (string, string)[] Sounds =
    [
        ("Sound/Bells.yaml", "Low: {layers: pluck C4 0.1}\nHigh: {layers: pluck C6 0.1}"),
        ("Sound/Horns.yaml", "Long: {layers: square C3 0.4}\nShort: {layers: square C4 0.1}\nBroken: {level: -3}"),
    ];

    [Fact]
    public async Task AGameFindsTheVeryAssetsMadeAheadAtAPathOrInAFileAndMakesTheRestItself()
    {
        var library = ContentLibrary.FromTexts(Sounds);
        await Warmup.MakeSharedNow(library, "Sound/Bells", "Sound/Horns/Long", "Sound/Horns/Broken");
        Resources.Use(library);

        Assert.Equal(["Sound/Bells/High", "Sound/Bells/Low", "Sound/Horns/Long"], library.SharedAssets.Keys.Order());
        Assert.Same(library.SharedAssets["Sound/Bells/High"], Resources.Load<AudioClip>("Sound/Bells/High"));
        Assert.Same(library.SharedAssets["Sound/Horns/Long"], Resources.Load<AudioClip>("Sound/Horns/Long"));
        // A faulty asset is left for the game, which reports the fault as if nothing had been made ahead.
        var faults = ContentFaults.Collect(() => Resources.Load<AudioClip>("Sound/Horns/Broken"));
        Assert.Contains(faults, fault => fault.ToString().Contains("needs layers"));
    }
}
