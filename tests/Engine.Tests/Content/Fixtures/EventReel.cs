/*
 * Offers the events that content lists, which can meet Striker's need.
 */
namespace Undermaw.Engine.Tests.Content;

internal sealed class EventReel : Component, IAnimationEventSource
{
    public string[] events = [];

    public IEnumerable<string> EventMethods => events;
}
