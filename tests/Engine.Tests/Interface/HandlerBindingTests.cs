/*
 * Checks handlers written in content as an optional path, a method name and an optional argument,
 * such as ..:Note(two words). MenuProbe on the canvas root records the calls, so a test presses a
 * button and reads Heard. Handlers that cannot be called go to the content check instead, without
 * a canvas being shown.
 */
namespace Undermaw.Engine.Tests;

public sealed class HandlerBindingTests : InterfaceTest
{
    [Theory]
    [InlineData("Select", "select")]
    [InlineData("..:Note(two words)", "two words")]
    [InlineData("/:Count(-3)", "count -3")]
    [InlineData("Turn(up)", "turn Up")]
    public void ContentCallsAMethodOfTheClone(string handler, string heard)
    {
        Show($"Ok: {{components: {{Button: {{onClick: {handler}}}}}}}");
        At<Button>("Ok").Press();
        Assert.Equal([heard], Heard);
    }

    /// <summary>
    /// Switched exists but needs a bool, which the bare name does not give, so no method fits.
    /// </summary>
    [Theory]
    [InlineData("Missing", "has a public method 'Missing'")]
    [InlineData("..:Missing", "fits Missing()")]
    [InlineData("Count(many)", "fits Count(many)")]
    [InlineData("Switched", "fits Switched()")]
    [InlineData("./Nowhere:Select", "there is no object")]
    public void TheCheckRefusesAHandlerThatCannotBeCalled(string handler, string fault)
    {
        var menu = OnCanvas($"Ok: {{components: {{Button: {{onClick: {handler}}}}}}}");
        var report = ContentCheck.Run(ContentLibrary.FromTexts(("Test/Menu.yaml", menu)), []);
        Assert.Contains(fault, Assert.Single(report.Faults).ToString());
    }

    [Fact]
    public void ACloneKeepsBoundHandlersButNotListeners()
    {
        Show("Ok: {components: {Button: {onClick: Note(bound)}}}");
        At<Button>("Ok").onClick.Add(() => Heard.Add("listener"));

        // The copied button carries both handlers, and is put under the root so that Note is found
        // there.
        Scene.Spawn(At<Button>("Ok"), Root).Press();

        Assert.Equal(["bound"], Heard);
    }
}
