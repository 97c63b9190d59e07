/*
 * Advances the game step by step, builds a render frame after each and has LightMapCheck compare
 * the two light maps for it. The first difference is printed in detail as it is met; the rest are
 * only added up for the closing line. Differences do not fail the script.
 */
using Undermaw.Desktop;
using Undermaw.Engine;

namespace Undermaw.Workbench;

/// <summary>Holds the light map that the processor paints against the one that the card would draw.</summary>
public sealed class LampsCommand()
    : PlayCommand(
        "lamps [STEPS]",
        "Compares the light map painted on the processor with the card's own drawing of the lamps, over some steps."
    )
{
    public override bool NeedsWindow => true;

    public override void Run(Playthrough play, Arguments arguments)
    {
        var steps = arguments.Integer(fallback: 1);
        var window = play.Window ?? throw new ScriptException("there is no window");
        using var check = new LightMapCheck(window.GraphicsDevice);
        var frame = new RenderFrame();
        var (frames, differing, texels, most, lamps) = (0, 0, 0, 0, 0);
        for (var step = 0; step < steps; step++)
        {
            play.Step();
            frame.Build();
            var difference = check.Compare(frame);
            frames++;
            // Lamps are summed over the frames, so 5 lamps seen for 10 steps count as 50.
            lamps += frame.Lights.Quads.Length;
            if (difference.Texels == 0)
                continue;
            // Still zero only at the first frame that differs, so this must come before the count
            // goes up.
            if (differing == 0)
                play.Output.WriteLine(
                    $"lamps: first difference at {difference.First}, painted {difference.Painted}, drawn {difference.Drawn}"
                );
            differing++;
            texels += difference.Texels;
            // The largest gap of any one frame is kept, while texels add up across frames.
            most = Math.Max(most, difference.MostSteps);
        }
        play.Output.WriteLine(
            $"lamps: {frames} frames, {lamps} lamps; {texels} texels differ in {differing} frames, by at most {most} steps"
        );
    }
}
