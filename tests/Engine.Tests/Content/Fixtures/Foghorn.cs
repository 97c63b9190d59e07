/*
 * Its Unplaced attribute makes the content check list it apart.
 */
namespace Undermaw.Engine.Tests.Content;

[Unplaced("the harbour, which comes with the coast")]
public sealed class Foghorn : Component;
