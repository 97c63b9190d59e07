/*
 * Counts as unused until content or code mentions it.
 */
namespace Undermaw.Engine.Tests.Content;

public sealed class Lighthouse : Component;
