/*
 * Lets the player change the render-buffer scale by key and reports the effect as text. Each
 * update applies the key presses to the two scale fields, resizes the buffers if either changed,
 * refreshes the frame times and then rewrites the text. The fields hold the requested scale, while
 * the resolution shown is computed from the factors the buffers report. OnStart writes a shorter
 * text, before any timing has been read.
 */
using System;
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// An overlay that steps the render-buffer scale down ("Fire1") and up ("Fire2") and shows the scale, the resulting
/// resolution and the frame times.
/// </summary>
public class DynamicResolution : Behaviour
{
    private const uint kNumFrameTimings = 2;
    /// <summary>The keys that stand for the input buttons.</summary>
    private const Key Fire1 = Key.LeftControl;
    private const Key Fire2 = Key.LeftAlt;

    public Text? screenText;
    public Image? image;
    private readonly FrameTiming[] frameTimings = new FrameTiming[3];

    /// <summary>
    /// The limits and steps are read at each key press, so changing a limit does not move the
    /// current scale until then.
    /// </summary>
    public float maxResolutionWidthScale = 1f;
    public float maxResolutionHeightScale = 1f;
    public float minResolutionWidthScale = 0.5f;
    public float minResolutionHeightScale = 0.5f;
    public float scaleWidthIncrement = 0.1f;
    public float scaleHeightIncrement = 0.1f;

    private float m_widthScale = 1f;
    private float m_heightScale = 1f;
    private uint m_frameCount;
    private double m_gpuFrameTime;
    private double m_cpuFrameTime;

    internal float WidthScale => m_widthScale;
    internal float HeightScale => m_heightScale;
    internal double GpuFrameTime => m_gpuFrameTime;
    internal double CpuFrameTime => m_cpuFrameTime;

    private IRenderBuffers Buffers => SoftwareRenderBuffers.Of(World);

    protected override void OnStart()
    {
        var (width, height) = ScaledResolution();
        SetText(string.Format(CultureInfo.InvariantCulture, "Scale: {0:F3}x{1:F3}\nResolution: {2}x{3}\n", m_widthScale, m_heightScale, width, height));
    }

    protected override void OnUpdate()
    {
        // Kept to detect a real change: a press at a limit leaves the scale as it was and causes
        // no resize.
        var oldWidth = m_widthScale;
        var oldHeight = m_heightScale;
        if (World.Input.WasKeyPressed(Fire1))
        {
            // With the defaults, 1 goes to 0.9 and further presses stop at 0.5. Width and height
            // are clamped separately, so unequal limits or steps can change their ratio.
            m_heightScale = Math.Max(minResolutionHeightScale, m_heightScale - scaleHeightIncrement);
            m_widthScale = Math.Max(minResolutionWidthScale, m_widthScale - scaleWidthIncrement);
        }
        // Not an else: with both keys pressed in one frame the step up starts from the lowered
        // value, so at the minimum of 0.5 the result is about 0.6.
        if (World.Input.WasKeyPressed(Fire2))
        {
            m_heightScale = Math.Min(maxResolutionHeightScale, m_heightScale + scaleHeightIncrement);
            m_widthScale = Math.Min(maxResolutionWidthScale, m_widthScale + scaleWidthIncrement);
        }
        if (m_widthScale != oldWidth || m_heightScale != oldHeight) Buffers.ResizeBuffers(m_widthScale, m_heightScale);
        DetermineResolution();
        var (width, height) = ScaledResolution();
        SetText(string.Format(CultureInfo.InvariantCulture,
            "Scale: {0:F3}x{1:F3}\nResolution: {2}x{3}\nScaleFactor: {4:F3}x{5:F3}\nGPU: {6:F3} CPU: {7:F3}",
            m_widthScale, m_heightScale, width, height, Buffers.WidthScaleFactor, Buffers.HeightScaleFactor, m_gpuFrameTime, m_cpuFrameTime));
    }

    private void DetermineResolution()
    {
        ++m_frameCount;
        // The first two updates only count, so both times stay 0 until the third asks for timings.
        if (m_frameCount <= kNumFrameTimings) return;
        Buffers.CaptureFrameTimings();
        // With no timings available the previous times stay on display.
        if (Buffers.GetLatestTimings((int)kNumFrameTimings, frameTimings) == 0) return;
        m_gpuFrameTime = frameTimings[0].GpuFrameTime;
        m_cpuFrameTime = frameTimings[0].CpuFrameTime;
    }

    /// <summary>
    /// Rounds a partial pixel up: a width of 1366 at a factor of 0.75 is 1024.5 and gives 1025.
    /// </summary>
    private (int Width, int Height) ScaledResolution() =>
        ((int)Math.Ceiling(World.Screen.Width * Buffers.WidthScaleFactor), (int)Math.Ceiling(World.Screen.Height * Buffers.HeightScaleFactor));

    private void SetText(string text)
    {
        // Without a text element the keys still change the scale; only the display is skipped.
        if (screenText != null) screenText.Value = text;
    }
}
