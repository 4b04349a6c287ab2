/*
 * Adds nothing but its type name, which the inherited Execute writes to the journal.
 */
namespace Seaglass.Framework.Tests.Fixtures;

public sealed class FirstCommand : RecordCommand;
