/*
 * Names the four combinations of bold and italic.
 */
namespace Ridgeline.Engine;

public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }
