/*
 * Wraps inner, putting the place and its type name into the message.
 */
namespace Ridgeline.Engine;

public sealed class ComponentException(string where, Exception inner)
    : Exception($"{where} threw {inner.GetType().Name}: {inner.Message}", inner);
