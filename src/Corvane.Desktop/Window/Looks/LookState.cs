/*
 * Names the graphics library's numbers as constants, with two lookups for samplers: IsSampler
 * tells whether a uniform's type is one handled here, and TextureTargetOf then gives the texture
 * target it reads from.
 */
namespace Corvane.Desktop;

/// <summary>The graphics library's numbers that looks are read and drawn with.</summary>
internal static class LookState
{
    /// <summary>The capabilities that change what the driver compiles, or may.</summary>
    public static readonly int[] Capabilities =
    [
        Blend, StencilTest, DepthTest, CullFace, Dither, Multisample, SampleAlphaToCoverage, SampleAlphaToOne, ColorLogicOp,
        FramebufferSrgb, PolygonOffsetFill, LineSmooth, PolygonSmooth, DepthClamp, PrimitiveRestartFixedIndex, ProgramPointSize,
    ];

    /// <summary>
    /// These must stay const: Capabilities above is filled before later static fields are, and
    /// would take zeros from static readonly ones.
    /// </summary>
    public const int Blend = 0x0BE2;
    public const int StencilTest = 0x0B90;
    public const int DepthTest = 0x0B71;
    public const int CullFace = 0x0B44;
    public const int Dither = 0x0BD0;
    public const int Multisample = 0x809D;
    public const int SampleAlphaToCoverage = 0x809E;
    public const int SampleAlphaToOne = 0x809F;
    public const int ColorLogicOp = 0x0BF2;
    public const int FramebufferSrgb = 0x8DB9;
    public const int PolygonOffsetFill = 0x8037;
    public const int LineSmooth = 0x0B20;
    public const int PolygonSmooth = 0x0B41;
    public const int DepthClamp = 0x864F;
    public const int PrimitiveRestartFixedIndex = 0x8D69;
    public const int ProgramPointSize = 0x8642;

    public const int VertexShader = 0x8B31;
    public const int Sampler2D = 0x8B5E;
    public const int Sampler2DRect = 0x8B63;
    public const int Texture2D = 0x0DE1;
    public const int TextureRectangle = 0x84F5;
    public const int Texture2DMultisample = 0x9100;

    /// <summary>
    /// Only these two types count; a cube map's sampler, for one, gives false.
    /// </summary>
    public static bool IsSampler(int uniformType) => uniformType is Sampler2D or Sampler2DRect;

    /// <summary>
    /// Whatever is not Sampler2DRect falls to Texture2D, even a type that is no sampler, so ask
    /// IsSampler first: 0x8B63 gives 0x84F5, 0x8B5E gives 0x0DE1.
    /// </summary>
    public static int TextureTargetOf(int samplerType) => samplerType == Sampler2DRect ? TextureRectangle : Texture2D;
}
