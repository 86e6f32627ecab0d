using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>What a program is given before it is linked: its shaders' sources and the names bound to places.</summary>
internal sealed unsafe class ProgramDraft
{
    public List<ShaderText> Shaders { get; } = [];

    public List<BoundName> Attributes { get; } = [];

    public List<BoundName> Outputs { get; } = [];

    public void BindAttribute(uint index, byte* name) => Attributes.Add(new BoundName(Marshal.PtrToStringUTF8((nint)name) ?? "", (int)index));

    public void BindOutput(uint color, uint index, byte* name) =>
        Outputs.Add(new BoundName(Marshal.PtrToStringUTF8((nint)name) ?? "", (int)color, (int)index));
}
