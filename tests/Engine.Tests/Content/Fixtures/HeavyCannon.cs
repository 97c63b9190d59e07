/*
 * Adds nothing to Cannon, letting an heir change only the class.
 */
namespace Undermaw.Engine.Tests.Content;

internal sealed class HeavyCannon : Cannon;
