namespace Ridgeline.Engine;

/// <summary>
/// One graphic to draw, in order: its canvas rectangle, its colour as drawn (own colour × state tint,
/// alpha × group alphas) and, when <see cref="clipped"/>, the rectangle it is cut to.
/// An <see cref="Image"/> without a sprite is a flat rectangle; with one it is stretched, nine-sliced
/// by the sprite's border, or filled (<see cref="Image.GetFilledRect"/>, <see cref="Image.GetRadialSweep"/>),
/// inside <see cref="Image.GetDrawRect"/>. A <see cref="Text"/> is laid out in the rectangle by its
/// alignment and wrap modes; when it is the text of <see cref="EventSystem.focusedField"/>, that
/// field's caret is drawn at its caret position while <see cref="InputField.caretVisible"/>.
/// </summary>
public readonly record struct UIDrawItem(Graphic graphic, Rect rect, Color color, Rect clip, bool clipped);
