/*
 * Paints a label's laid-out text onto the canvas. Draw takes the layout, paints the shadow or
 * outline first if one is set, then the text itself on top. Both passes go through DrawRuns, which
 * places each run by line and alignment, or hands a layout holding a single glyph line to
 * DrawLine. A null base colour tells them to keep the paint's own colour, or its shader.
 * GradientShader keeps one shader between frames.
 */
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.UI;

public sealed partial class Label
{
    /// <summary>
    /// Owned by this label and disposed on replacement; OnCloned nulls it in a copy, so two labels
    /// never dispose the same shader.
    /// </summary>
    private SKShader? _gradientShader;
    private (SKColor Top, SKColor Bottom, float From, float To) _gradientKey;

    protected internal override void Draw(DrawContext context)
    {
        var shaped = Layout;
        if (shaped.Runs.Count == 0 && shaped.Line is null)
            return;
        var rect = LocalRect;
        // The pivot's column 0, 1 or 2 becomes 0, 0.5 or 1, the share of spare width put left of a
        // line.
        var align = (int)Pivot % 3 / 2f;
        var canvas = context.Canvas;
        var paint = context.Paint;
        var alpha = context.Alpha;

        if (Effect != LabelEffect.None && EffectColor.Alpha > 0)
        {
            var effect = context.EffectPaint;
            effect.Color = Faded(EffectColor, alpha);
            if (Effect == LabelEffect.Outline)
            {
                effect.Style = SKPaintStyle.StrokeAndFill;
                // A stroke is centred on the glyph's edge, so only half of it shows outside:
                // distance 1.5 needs width 3.
                effect.StrokeWidth = EffectDistance * 2f;
                effect.StrokeJoin = SKStrokeJoin.Round;
                DrawRuns(canvas, context.Text, shaped, rect, align, effect, 0, 0, null, alpha);
            }
            else
            {
                DrawRuns(canvas, context.Text, shaped, rect, align, effect, EffectDistance, EffectDistance, null, alpha);
            }
        }

        if (Gradient)
            paint.Shader = GradientShader(rect);
        DrawRuns(canvas, context.Text, shaped, rect, align, paint, 0, 0, Gradient ? null : Color, alpha);
    }

    private static void DrawRuns(SKCanvas canvas, TextShaper shaper, TextLayout shaped, SKRect rect, float align, SKPaint paint,
        float dx, float dy, SKColor? baseColor, float alpha)
    {
        if (shaped.Line is { } line)
        {
            DrawLine(canvas, shaper, shaped, line, rect, align, paint, dx, dy, baseColor, alpha);
            return;
        }

        var runs = shaped.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var lineX = rect.Left + dx + ((shaped.Width - shaped.LineWidth(run.Line)) * align);
            var baseline = rect.Top + dy + (run.Line * shaped.LineHeight) + shaped.Ascent;
            if (baseColor is SKColor own)
            {
                // Markup colours replace the label's colour; alphas multiply.
                var c = run.Color is SKColor tag ? tag.WithAlpha((byte)(tag.Alpha * own.Alpha / 255)) : own;
                paint.Color = Faded(c, alpha);
            }
            else if (paint.Shader is not null)
            {
                // With a shader set, only the paint's alpha counts; the label's own alpha is
                // already in the gradient's stops.
                paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(255 * alpha), 0, 255));
            }

            canvas.DrawText(run.Blob, lineX + run.X, baseline, paint);
            if (run.Strike)
            {
                // At size 28 the bar is 2 thick, centred 8.4 above the baseline; below size 14 it
                // stays 1 thick.
                var y = baseline - (shaped.FontSize * 0.3f);
                var thickness = Math.Max(1f, shaped.FontSize / 14f);
                canvas.DrawRect(lineX + run.X, y - (thickness / 2f), run.Width, thickness, paint);
            }
        }
    }

    // A label's own line: each glyph from the shaper's blob of it, where the run's blob would have put it.
    private static void DrawLine(SKCanvas canvas, TextShaper shaper, TextLayout shaped, GlyphLine line, SKRect rect,
        float align, SKPaint paint, float dx, float dy, SKColor? baseColor, float alpha)
    {
        var lineX = rect.Left + dx + ((shaped.Width - shaped.LineWidth(0)) * align);
        var baseline = rect.Top + dy + shaped.Ascent;
        if (baseColor is SKColor own)
            paint.Color = Faded(own, alpha);
        else if (paint.Shader is not null)
            paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(255 * alpha), 0, 255));
        var x = lineX + 0f;
        var glyphs = line.Glyphs;
        var positions = line.Positions;
        for (var i = 0; i < glyphs.Length; i++)
            canvas.DrawText(shaper.GlyphBlob(line, glyphs[i]), x + positions[i].X, baseline + positions[i].Y, paint);
    }

    private SKShader GradientShader(SKRect rect)
    {
        // Only the label's alpha goes into the stops and key; the context's alpha comes through
        // the paint, so a fade from there does not rebuild the shader.
        var top = Faded(GradientTop, Color.Alpha / 255f);
        var bottom = Faded(GradientBottom, Color.Alpha / 255f);
        var key = (top, bottom, rect.Top, rect.Bottom);
        if (_gradientShader is null || _gradientKey != key)
        {
            _gradientShader?.Dispose();
            _gradientShader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                [top, bottom], SKShaderTileMode.Clamp);
            _gradientKey = key;
        }

        return _gradientShader;
    }
}
