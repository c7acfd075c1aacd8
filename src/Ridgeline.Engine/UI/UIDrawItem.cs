namespace Ridgeline.Engine;

/// <summary>
/// One graphic to draw, in order: its canvas rectangle, its colour as drawn (own colour × state tint,
/// alpha × group alphas) and, when <see cref="clipped"/>, the rectangle it is cut to.
/// </summary>
public readonly record struct UIDrawItem(Graphic graphic, Rect rect, Color color, Rect clip, bool clipped);
