using System.Reflection.Metadata;

namespace Brivant.Tests;

/// <summary>Just enough of the instruction set to step over operands and find the metadata tokens among them.</summary>
internal static class IntermediateLanguage
{
    /// <summary>Stands for an operand that is a four-byte token.</summary>
    public const int Token = -1;

    private static readonly HashSet<int> Tokens =
    [
        0x27, 0x28, 0x29, 0x6F, 0x70, 0x71, 0x72, 0x73, 0x74, 0x75, 0x79, 0x7B, 0x7C, 0x7D, 0x7E, 0x7F, 0x80, 0x81, 0x8C, 0x8D,
        0x8F, 0xA3, 0xA4, 0xA5, 0xC2, 0xC6, 0xD0, 0xFE06, 0xFE07, 0xFE15, 0xFE16, 0xFE1C,
    ];

    /// <summary>
    /// The size of the operand of an instruction whose code has just been read, or <see cref="Token"/>. A switch's table is
    /// counted from the reader, which stands on it.
    /// </summary>
    public static int OperandSize(int code, ref BlobReader il) => code switch
    {
        _ when Tokens.Contains(code) => Token,
        0x45 => 4 * il.ReadInt32(),
        >= 0x0E and <= 0x13 or 0x1F or >= 0x2B and <= 0x37 or 0xDE or 0xFE12 or 0xFE19 => 1,
        >= 0xFE09 and <= 0xFE0E => 2,
        0x20 or 0x22 or >= 0x38 and <= 0x44 or 0xDD => 4,
        0x21 or 0x23 => 8,
        _ => 0,
    };
}
