/*
 * Demands a Strike event, which EventReel can supply.
 */
namespace Undermaw.Engine.Tests.Content;

[NeedsAnimationEvents("Strike")]
internal sealed class Striker : Component;
