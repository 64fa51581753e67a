using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Korvel.Tests.Support;

/// <summary>
/// The game's compiled code placed in its source folders: each type's files (from the program database's documents)
/// and every reference between folders that a method's body, locals or signature makes, a type's fields, base type
/// and interfaces included. Qualified names and fully named types count as much as a <c>using</c> line does.
/// </summary>
public sealed class CompiledFolders
{
    /// <summary>One reference from code in one folder to a type or member declared in another.</summary>
    public readonly record struct Reference(string From, string To, string Where);

    /// <summary>A type the game declares, with its namespace and the source files (relative to the project) it is written in.</summary>
    public sealed record DeclaredType(string Name, string Namespace, IReadOnlyList<string> Files);

    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    private static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private readonly MetadataReader metadata;
    private readonly MetadataReader pdb;
    private readonly PEReader pe;
    private readonly string projectFolder;
    private readonly Dictionary<TypeDefinitionHandle, List<string>> filesOfType = new();
    private readonly Dictionary<MethodDefinitionHandle, string> fileOfMethod = new();
    private readonly Dictionary<TypeDefinitionHandle, TypeDefinitionHandle> outermost = new();

    public List<DeclaredType> Types { get; } = new();

    /// <summary>Reads the compiled <paramref name="assembly"/> and its program database beside it.</summary>
    /// <param name="projectFolder">The project's folder in the repository, as "src/Korvel.Game/".</param>
    public CompiledFolders(Assembly assembly, string repositoryRoot, string projectFolder)
    {
        this.projectFolder = projectFolder;
        // Read whole, so no file stays open once the test is done.
        pe = new PEReader(ImmutableArray.Create(File.ReadAllBytes(assembly.Location)));
        metadata = pe.GetMetadataReader();
        var pdbPath = Path.ChangeExtension(assembly.Location, ".pdb");
        pdb = MetadataReaderProvider.FromPortablePdbImage(ImmutableArray.Create(File.ReadAllBytes(pdbPath))).GetMetadataReader();
        PlaceTypes(repositoryRoot);
    }

    /// <summary>The top folder of a file relative to the project ("Franchise" for "Franchise/Hub/X.cs").</summary>
    private static string TopFolder(string file) => file.Split('/')[0];

    private void PlaceTypes(string repositoryRoot)
    {
        foreach (var handle in metadata.MethodDefinitions)
        {
            var info = pdb.GetMethodDebugInformation(handle.ToDebugInformationHandle());
            var files = new HashSet<string>();
            if (!info.Document.IsNil) AddProjectFile(files, info.Document, repositoryRoot);
            else
                foreach (var point in info.GetSequencePoints())
                    if (!point.IsHidden) AddProjectFile(files, point.Document, repositoryRoot);
            var type = metadata.GetMethodDefinition(handle).GetDeclaringType();
            foreach (var file in files) AddFile(type, file);
            // A constructor that gathers the field initialisers of partials in several folders counts with the fields.
            if (files.Select(TopFolder).Distinct().Count() == 1) fileOfMethod[handle] = files.First();
        }
        // Types with no method of their own (enums, interfaces, delegates) are listed with their files apart.
        foreach (var info in pdb.CustomDebugInformation)
        {
            var entry = pdb.GetCustomDebugInformation(info);
            if (entry.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(entry.Kind) != TypeDefinitionDocuments) continue;
            var blob = pdb.GetBlobReader(entry.Value);
            while (blob.RemainingBytes > 0)
            {
                var document = MetadataTokens.DocumentHandle(blob.ReadCompressedInteger());
                if (ProjectFile(document, repositoryRoot) is { } file) AddFile((TypeDefinitionHandle)entry.Parent, file);
            }
        }
        foreach (var handle in metadata.TypeDefinitions)
        {
            var top = handle;
            while (metadata.GetTypeDefinition(top).GetDeclaringType() is { IsNil: false } outer) top = outer;
            outermost[handle] = top;
            var type = metadata.GetTypeDefinition(handle);
            if (top == handle && filesOfType.TryGetValue(handle, out var files) && !IsCompilerMade(type))
                Types.Add(new DeclaredType(FullName(handle), metadata.GetString(type.Namespace), files.Distinct().Order().ToList()));
        }
    }

    // Files the compiler made (source generators) are not on disk and belong to no folder.
    private string? ProjectFile(DocumentHandle handle, string repositoryRoot)
    {
        var path = pdb.GetString(pdb.GetDocument(handle).Name).Replace('\\', '/');
        int at = path.IndexOf(projectFolder, StringComparison.Ordinal);
        if (at < 0) return null;
        var file = path[(at + projectFolder.Length)..];
        return file.Contains('/') && File.Exists(Path.Combine(repositoryRoot, projectFolder, file)) ? file : null;
    }

    private void AddProjectFile(HashSet<string> files, DocumentHandle document, string repositoryRoot)
    {
        if (ProjectFile(document, repositoryRoot) is { } file) files.Add(file);
    }

    private void AddFile(TypeDefinitionHandle type, string file)
    {
        if (!filesOfType.TryGetValue(type, out var files)) filesOfType[type] = files = new List<string>();
        files.Add(file);
    }

    private bool IsCompilerMade(TypeDefinition type) => metadata.GetString(type.Name).StartsWith('<');

    /// <summary>
    /// The folder a type sits in: its own files', else those of the type it is nested in. A type written in several
    /// folders (the window factory's partials) counts at the lowest of them when it is used and at the highest for
    /// what no method carries (its fields, base type and interfaces), so that no reference seems to go up that does
    /// not; its methods count at their own files.
    /// </summary>
    private string? FolderOf(TypeDefinitionHandle type, Func<string, int> level, bool highest)
    {
        for (var t = type; !t.IsNil; t = metadata.GetTypeDefinition(t).GetDeclaringType())
            if (filesOfType.TryGetValue(t, out var files))
            {
                var folders = files.Select(TopFolder).Distinct();
                return highest ? folders.MaxBy(level) : folders.MinBy(level);
            }
        return null;
    }

    private string FullName(TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        var name = metadata.GetString(type.Name);
        var outer = type.GetDeclaringType();
        if (!outer.IsNil) return FullName(outer) + "+" + name;
        var ns = metadata.GetString(type.Namespace);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    /// <summary>Every folder-crossing reference, with the folders ranked by <paramref name="level"/> where a type spans several.</summary>
    public List<Reference> Crossings(Func<string, int> level)
    {
        var references = new List<Reference>();
        foreach (var handle in metadata.TypeDefinitions) Collect(handle, level, references);
        return references.Where(r => r.From != r.To).ToList();
    }

    private void Collect(TypeDefinitionHandle handle, Func<string, int> level, List<Reference> references)
    {
        var type = metadata.GetTypeDefinition(handle);
        if (FolderOf(handle, level, highest: true) is not { } home) return;
        var typeName = FullName(handle);
        var collector = new TypeCollector(metadata);
        if (!type.BaseType.IsNil) collector.Add(type.BaseType);
        foreach (var i in type.GetInterfaceImplementations()) collector.Add(metadata.GetInterfaceImplementation(i).Interface);
        foreach (var f in type.GetFields()) metadata.GetFieldDefinition(f).DecodeSignature(collector, null);
        Report(home, typeName, collector, level, references);

        foreach (var m in type.GetMethods())
        {
            var method = metadata.GetMethodDefinition(m);
            var from = fileOfMethod.TryGetValue(m, out var file) ? TopFolder(file) : home;
            var where = typeName + "." + metadata.GetString(method.Name);
            var calls = new TypeCollector(metadata);
            method.DecodeSignature(calls, null);
            if (method.RelativeVirtualAddress != 0) ReadBody(pe.GetMethodBody(method.RelativeVirtualAddress), calls);
            Report(from, where, calls, level, references);
        }
    }

    private void Report(string from, string where, TypeCollector found, Func<string, int> level, List<Reference> references)
    {
        foreach (var t in found.Types)
            if (FolderOf(t, level, highest: false) is { } to) references.Add(new Reference(from, to, $"{where} uses {FullName(outermost[t])}"));
        foreach (var m in found.Methods)
        {
            var method = metadata.GetMethodDefinition(m);
            var to = fileOfMethod.TryGetValue(m, out var file) ? TopFolder(file) : FolderOf(method.GetDeclaringType(), level, highest: false);
            if (to is not null) references.Add(new Reference(from, to, $"{where} calls {FullName(method.GetDeclaringType())}.{metadata.GetString(method.Name)}"));
        }
    }

    private void ReadBody(MethodBodyBlock body, TypeCollector found)
    {
        if (!body.LocalSignature.IsNil)
        {
            var locals = metadata.GetStandaloneSignature(body.LocalSignature);
            if (locals.GetKind() == StandaloneSignatureKind.LocalVariables) locals.DecodeLocalSignature(found, null);
        }
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            short value = il.ReadByte();
            if (value == 0xFE) value = (short)(0xFE00 | il.ReadByte());
            var op = opCodes[value];
            switch (op.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    found.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    int targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                default:
                    il.Offset += OperandSize(op.OperandType);
                    break;
            }
        }
    }

    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    /// <summary>Gathers the game's own types and methods a signature, token or generic type instance (TypeSpec) names.</summary>
    private sealed class TypeCollector(MetadataReader metadata) : ISignatureTypeProvider<int, object?>
    {
        public HashSet<TypeDefinitionHandle> Types { get; } = new();

        public HashSet<MethodDefinitionHandle> Methods { get; } = new();

        public void Add(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    Types.Add((TypeDefinitionHandle)handle);
                    break;
                case HandleKind.TypeSpecification:
                    metadata.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                case HandleKind.MethodDefinition:
                    Methods.Add((MethodDefinitionHandle)handle);
                    break;
                case HandleKind.FieldDefinition:
                    Types.Add(metadata.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MethodSpecification:
                    var spec = metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Add(spec.Method);
                    spec.DecodeSignature(this, null);
                    break;
                case HandleKind.MemberReference:
                    var member = metadata.GetMemberReference((MemberReferenceHandle)handle);
                    Add(member.Parent);
                    break;
            }
        }

        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            Types.Add(handle);
            return 0;
        }

        public int GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, context);

        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => 0;
        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;
        public int GetSZArrayType(int elementType) => 0;
        public int GetArrayType(int elementType, ArrayShape shape) => 0;
        public int GetByReferenceType(int elementType) => 0;
        public int GetPointerType(int elementType) => 0;
        public int GetPinnedType(int elementType) => 0;
        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;
        public int GetGenericMethodParameter(object? genericContext, int index) => 0;
        public int GetGenericTypeParameter(object? genericContext, int index) => 0;
        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;
        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;
    }
}
