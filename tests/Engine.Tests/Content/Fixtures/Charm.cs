/*
 * Being abstract, it forces content to say which charm is meant.
 */
namespace Undermaw.Engine.Tests.Content;

internal abstract class Charm;
