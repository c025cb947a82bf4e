using System.Buffers.Binary;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Quillmere.Server;

namespace Quillmere.Tests.ServerTests;

public class CultureFreeTests
{
    const byte CallOpCode = 0x28;
    const byte NewObjOpCode = 0x73;

    /// <summary>
    /// An interpolated string with a number or an object in it formats in the machine's culture unless it is given a
    /// provider, and no analyser looks into interpolations. So the compiled server is read for methods that make the
    /// handler without a provider and give it anything but text. The handler is made by calling its constructor on a
    /// local, or with newobj where it is kept in an async method's state. The server also runs inside the program, where
    /// the machine's culture is there to take.
    /// </summary>
    [Fact]
    public void The_server_formats_no_interpolated_string_in_the_machine_s_culture()
    {
        using var image = new PEReader(File.OpenRead(typeof(GameServer).Assembly.Location));
        var metadata = image.GetMetadataReader();

        var madeWithoutProvider = HandlerMembers(metadata, ".ctor")
            .Where(member => metadata.GetBlobReader(member.Reference.Signature) is var signature
                && signature.ReadSignatureHeader().IsInstance && signature.ReadCompressedInteger() == 2)
            .Select(member => MetadataTokens.GetToken(member.Handle)).ToHashSet();
        var appendFormatted = HandlerMembers(metadata, "AppendFormatted").Select(member => (EntityHandle)member.Handle).ToHashSet();
        var givenNonText = Enumerable.Range(1, metadata.GetTableRowCount(TableIndex.MethodSpec))
            .Select(MetadataTokens.MethodSpecificationHandle)
            .Where(instance => appendFormatted.Contains(metadata.GetMethodSpecification(instance).Method))
            .Select(instance => MetadataTokens.GetToken(instance)).ToHashSet();

        var culpable = metadata.MethodDefinitions.Select(metadata.GetMethodDefinition)
            .Where(method => method.RelativeVirtualAddress != 0
                && image.GetMethodBody(method.RelativeVirtualAddress).GetILBytes() is { } code
                && Calls(code, madeWithoutProvider) && Calls(code, givenNonText))
            .Select(method => $"{metadata.GetString(metadata.GetTypeDefinition(method.GetDeclaringType()).Name)}.{metadata.GetString(method.Name)}")
            .ToList();

        Assert.True(culpable.Count == 0, $"Interpolated in the machine's culture in {string.Join(", ", culpable)}");
    }

    /// <summary>The members of the interpolated string handler named <paramref name="name"/> that the server uses.</summary>
    static IEnumerable<(MemberReferenceHandle Handle, MemberReference Reference)> HandlerMembers(MetadataReader metadata, string name) =>
        metadata.MemberReferences.Select(handle => (Handle: handle, Reference: metadata.GetMemberReference(handle)))
            .Where(member => metadata.GetString(member.Reference.Name) == name && member.Reference.Parent.Kind == HandleKind.TypeReference
                && metadata.GetString(metadata.GetTypeReference((TypeReferenceHandle)member.Reference.Parent).Name) == "DefaultInterpolatedStringHandler");

    /// <summary>Whether the method body calls, or makes an object with, one of the members whose tokens are given.</summary>
    static bool Calls(byte[] code, HashSet<int> tokens) => Enumerable.Range(0, Math.Max(0, code.Length - 4))
        .Any(at => code[at] is CallOpCode or NewObjOpCode && tokens.Contains(BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at + 1))));
}
