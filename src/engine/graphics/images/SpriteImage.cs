using SkiaSharp;

namespace Tavi.Engine;

/// <summary>A sprite as one image, and the rectangle of its drawing that the image covers.</summary>
/// <param name="Shader">Paints it in the drawing's own space.</param>
public readonly record struct SpriteImage(SKImage Image, SKRect Covers, SKShader Shader);
