/*
 * Differs from FirstCommand only in type name, so journal lines tell the two apart.
 */
namespace Seaglass.Framework.Tests.Fixtures;

public sealed class SecondCommand : RecordCommand;
