/*
 * Builds a map of which engine folders refer to which by joining two sources. Read first scans the
 * C# files with regular expressions to learn the folder of each top-level type name, then opens
 * the built assembly and walks its metadata. For each type definition, NamedBy gathers the engine
 * types it refers to in one handle set, which Collector fills as signatures are decoded, and
 * FolderOf turns those handles into folder names. Collect stores the pairs that cross folders in
 * Edges, and names that no scanned file declares go to Unplaced.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Tavern.Engine.Tests;

/// <summary>
/// Which engine folder names which: every type of the engine assembly is placed in the folder of the source file
/// that declares it, and a type names another when its signatures, attributes or method bodies refer to it.
/// Read from the built assembly, so comments, texts and look-alike member names count for nothing.
/// </summary>
public sealed class EngineFolderReferences
{
    /// <summary>
    /// Opcodes looked up by their byte value; for two-byte opcodes the index is the second byte,
    /// the one after the 0xFE prefix.
    /// </summary>
    private static readonly OpCode[] s_OneByte = new OpCode[0x100];
    private static readonly OpCode[] s_TwoByte = new OpCode[0x100];

    private readonly MetadataReader m_Reader;
    /// <summary>
    /// Kept beside the metadata reader because method bodies are fetched from the image by address.
    /// Both depend on the PEReader that Read disposes, so metadata can be read only while Collect
    /// runs.
    /// </summary>
    private readonly PEReader m_PE;
    private readonly Dictionary<string, string> m_FolderOfType;

    static EngineFolderReferences()
    {
        // Fills both tables by reflection over the public static fields of OpCodes, so no opcode
        // list has to be kept by hand.
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is not OpCode op) continue;
            // Value is a signed short and negative for two-byte opcodes. The cast makes ceq
            // 0xFE01, and the mask below then gives index 0x01.
            ushort v = (ushort)op.Value;
            if (op.Size == 1) s_OneByte[v] = op;
            else s_TwoByte[v & 0xFF] = op;
        }
    }

    private EngineFolderReferences(PEReader pe, Dictionary<string, string> folderOfType)
    {
        m_PE = pe;
        m_Reader = pe.GetMetadataReader();
        m_FolderOfType = folderOfType;
    }

    /// <summary>Folder name to the other folders its types name, and for each such pair one example "Type -> Type".</summary>
    public Dictionary<string, Dictionary<string, string>> Edges { get; } = new(StringComparer.Ordinal);

    /// <summary>Engine types whose declaring file was not found (a type declared in a file of another name).</summary>
    public List<string> Unplaced { get; } = new();

    /// <summary>The engine's folders, each holding at least one source file.</summary>
    public IReadOnlyCollection<string> Folders => m_FolderOfType.Values.Distinct().ToArray();

    public static EngineFolderReferences Read(Assembly engine, string engineSourceFolder)
    {
        var folders = FolderOfEveryType(engineSourceFolder);
        // The image is closed on return, so Collect must finish before that. What callers can
        // reach afterwards (Edges, Unplaced, Folders) holds only strings.
        using var pe = new PEReader(File.OpenRead(engine.Location));
        var refs = new EngineFolderReferences(pe, folders);
        refs.Collect();
        return refs;
    }

    // Type names declared at the top of each file (the namespace is file-scoped), by the file's folder.
    private static Dictionary<string, string> FolderOfEveryType(string root)
    {
        // Keyed by simple name, without namespace or generic arity, because FolderOf looks types
        // up in that form.
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        // Group 1 captures the name of a class, struct, interface, enum or record, group 2 that of
        // a delegate. The optional part after record swallows a following struct or class, so
        // "record struct Size" yields Size and not struct.
        var declaration = new Regex(@"\b(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+(\w+)|\bdelegate\s+[\w<>\[\],.?\s]+?\s(\w+)\s*[<(]");
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar);
            // Files lying directly in the root have a single path part and belong to no folder.
            // For deeper files only the first part counts: both Scenes/A.cs and Scenes/Inner/B.cs
            // are placed in Scenes.
            if (relative.Length < 2 || relative[0] is "obj" or "bin") continue;
            // Texts and comments must go before braces are counted, since a brace inside one of
            // them would shift the depth for the rest of the file.
            string code = TopLevelOnly(StripCommentsAndTexts(File.ReadAllText(file)));
            foreach (Match m in declaration.Matches(code))
            {
                string name = m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value;
                // The first file seen wins, so a partial type spread over several folders, or a
                // name declared twice, is placed in just one of them.
                map.TryAdd(name, relative[0]);
            }
        }
        return map;
    }

    private static string StripCommentsAndTexts(string code)
    {
        // enough for declarations: texts and comments could hold the words "class" or "enum"
        code = Regex.Replace(code, @"//[^\n]*", "");
        // Singleline lets the dot match newlines, so a block comment spanning several lines goes
        // as a whole; the lazy quantifier ends it at the first closing mark.
        code = Regex.Replace(code, @"/\*.*?\*/", "", RegexOptions.Singleline);
        // Verbatim strings go before ordinary ones because a backslash does not escape in them: in
        // @"C:\" the ordinary pattern would take the closing quote as escaped and run on.
        code = Regex.Replace(code, "@\"(?:[^\"]|\"\")*\"", "\"\"");
        code = Regex.Replace(code, "\"(?:[^\"\\\\\\n]|\\\\.)*\"", "\"\"");
        // Character literals matter too: '{' would otherwise count as an opening brace.
        code = Regex.Replace(code, @"'(?:[^'\\\n]|\\.)+'", "' '");
        return code;
    }

    // The text at brace depth 0: nested types belong to the type around them.
    private static string TopLevelOnly(string code)
    {
        var sb = new System.Text.StringBuilder(code.Length);
        int depth = 0;
        foreach (char c in code)
        {
            // An opening brace raises the depth before the test and a closing one lowers it after,
            // so both are blanked along with the body. "enum E { A } class B" keeps "enum E " and
            // " class B", with spaces between them.
            if (c == '{') depth++;
            if (depth == 0) sb.Append(c);
            else sb.Append(c == '\n' ? '\n' : ' ');
            if (c == '}') depth--;
        }
        return sb.ToString();
    }

    private void Collect()
    {
        // Nested types are listed here as well as outer ones, so a reference made only inside a
        // nested type is still counted, under the folder of its outermost type.
        foreach (var handle in m_Reader.TypeDefinitions)
        {
            var from = FolderOf(handle, out string fromName);
            if (from is null) continue;
            foreach (var (to, toName) in NamedBy(handle))
            {
                // References within one folder are not edges.
                if (to == from) continue;
                if (!Edges.TryGetValue(from, out var targets)) Edges[from] = targets = new(StringComparer.Ordinal);
                // Only the first example found for a folder pair is kept; later ones leave it
                // unchanged.
                targets.TryAdd(to, fromName + " -> " + toName);
            }
        }
    }

    /// <summary>
    /// Returns the folder of the outermost type around the handle, or null if it has none. The name
    /// is that outer type's too, so examples in Edges never show a nested name.
    /// </summary>
    private string? FolderOf(TypeDefinitionHandle handle, out string name)
    {
        var outer = handle;
        while (true)
        {
            // Climbs until there is no declaring type. This has to come before the namespace test,
            // because metadata leaves the namespace of a nested type empty.
            var declaring = m_Reader.GetTypeDefinition(outer).GetDeclaringType();
            if (declaring.IsNil) break;
            outer = declaring;
        }
        var def = m_Reader.GetTypeDefinition(outer);
        name = m_Reader.GetString(def.Name);
        if (m_Reader.GetString(def.Namespace).Length == 0) return null;   // <Module>, compiler helpers
        // Metadata appends the arity to generic names while the source scan records the bare word,
        // so "Pool`1" must become "Pool" to match.
        int tick = name.IndexOf('`');
        string plain = tick < 0 ? name : name[..tick];
        // C# source cannot declare a name starting with '<', so such a type is dropped without
        // being reported as unplaced.
        if (plain.StartsWith('<')) return null;
        name = plain;
        if (m_FolderOfType.TryGetValue(plain, out var folder)) return folder;
        // Reached for types that refer as well as for types referred to, so the same name can be
        // listed repeatedly.
        Unplaced.Add(plain);
        return null;
    }

    /// <summary>
    /// Collects first and resolves last: the steps below only add handles to the set, which removes
    /// duplicates, and the folders are looked up in the closing loop. As an iterator, it does its
    /// work while Collect enumerates it.
    /// </summary>
    private IEnumerable<(string Folder, string Name)> NamedBy(TypeDefinitionHandle handle)
    {
        var found = new HashSet<TypeDefinitionHandle>();
        var provider = new Collector(this, found);
        var def = m_Reader.GetTypeDefinition(handle);
        // The base type is nil for interfaces, which AddType ignores.
        AddType(def.BaseType, provider);
        foreach (var i in def.GetInterfaceImplementations()) AddType(m_Reader.GetInterfaceImplementation(i).Interface, provider);
        foreach (var p in def.GetGenericParameters()) AddConstraints(p, provider);
        AddAttributes(def.GetCustomAttributes(), provider);
        foreach (var f in def.GetFields())
        {
            var field = m_Reader.GetFieldDefinition(f);
            // The decoded result is discarded; the call is made for its side effect, the provider
            // adding engine types to the set.
            field.DecodeSignature(provider, null);
            AddAttributes(field.GetCustomAttributes(), provider);
        }
        foreach (var p in def.GetProperties())
        {
            var property = m_Reader.GetPropertyDefinition(p);
            property.DecodeSignature(provider, null);
            AddAttributes(property.GetCustomAttributes(), provider);
        }
        foreach (var e in def.GetEvents()) AddType(m_Reader.GetEventDefinition(e).Type, provider);
        foreach (var m in def.GetMethods())
        {
            var method = m_Reader.GetMethodDefinition(m);
            method.DecodeSignature(provider, null);
            foreach (var p in method.GetGenericParameters()) AddConstraints(p, provider);
            AddAttributes(method.GetCustomAttributes(), provider);
            // An address of zero means the method has no IL body, as with abstract and extern
            // methods.
            if (method.RelativeVirtualAddress != 0) AddBody(m_PE.GetMethodBody(method.RelativeVirtualAddress), provider);
        }
        foreach (var t in found)
        {
            var folder = FolderOf(t, out string name);
            if (folder is not null) yield return (folder, name);
        }
    }

    /// <summary>
    /// Constraints need their own pass: a signature mentions a type parameter by index only, so
    /// "where T : Scene" would not show up there.
    /// </summary>
    private void AddConstraints(GenericParameterHandle p, Collector provider)
    {
        foreach (var c in m_Reader.GetGenericParameter(p).GetConstraints())
            AddType(m_Reader.GetGenericParameterConstraint(c).Type, provider);
    }

    private void AddAttributes(CustomAttributeHandleCollection attributes, Collector provider)
    {
        // An attribute is recorded through its constructor, whose declaring type is the attribute
        // class.
        foreach (var a in attributes) AddMember(m_Reader.GetCustomAttribute(a).Constructor, provider);
    }

    private void AddBody(MethodBodyBlock body, Collector provider)
    {
        // Local variables are described by a separate signature, which is nil when the method has
        // none. They can name types that the method's own signature does not.
        if (!body.LocalSignature.IsNil)
            m_Reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(provider, null);
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            byte b = il.ReadByte();
            // 0xFE is the prefix of two-byte opcodes, so the next byte selects the entry in the
            // second table.
            var op = b == 0xFE ? s_TwoByte[il.ReadByte()] : s_OneByte[b];
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                // Branch offsets, constants and variable numbers name no type, so they are stepped
                // over by size. ldc.i4.s, for example, takes one opcode byte and one operand byte.
                case OperandType.ShortInlineVar: il.Offset += 1; break;
                case OperandType.InlineVar: il.Offset += 2; break;
                case OperandType.InlineI:
                case OperandType.InlineBrTarget:
                case OperandType.ShortInlineR:
                // The operand is a four-byte token for a string literal, which names no type
                // either.
                case OperandType.InlineString: il.Offset += 4; break;
                case OperandType.InlineI8:
                case OperandType.InlineR: il.Offset += 8; break;
                case OperandType.InlineSwitch: il.Offset += 4 * il.ReadInt32(); break;
                case OperandType.InlineSig:
                    // Operand of calli: the signature of the function being called through a
                    // pointer, which can hold engine types though no member is named.
                    var sig = (StandaloneSignatureHandle)MetadataTokens.EntityHandle(il.ReadInt32());
                    m_Reader.GetStandaloneSignature(sig).DecodeMethodSignature(provider, null);
                    break;
                default:   // field, method, type and token operands
                    // The operand is a four-byte metadata token. AddMember sorts out its kind,
                    // which also covers typeof, compiled to ldtoken.
                    AddMember(MetadataTokens.EntityHandle(il.ReadInt32()), provider);
                    break;
            }
        }
    }

    /// <summary>
    /// Reduces a token of whatever kind to the engine types behind it. References and
    /// specifications wrap another handle, so it calls itself on the parent or the method until it
    /// meets a definition or a type.
    /// </summary>
    private void AddMember(EntityHandle handle, Collector provider)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
            case HandleKind.TypeReference:
            case HandleKind.TypeSpecification:
                AddType(handle, provider);
                break;
            case HandleKind.MethodDefinition:
                // For a member defined in the engine only the declaring type is added; the types
                // in its signature are not attributed to the caller.
                provider.Found.Add(m_Reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.FieldDefinition:
                provider.Found.Add(m_Reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.MemberReference:
                var member = m_Reader.GetMemberReference((MemberReferenceHandle)handle);
                // The parent is a type specification when the member belongs to a constructed
                // generic such as List<Scene>; AddType then decodes it and finds Scene.
                AddMember(member.Parent, provider);
                if (member.GetKind() == MemberReferenceKind.Field) member.DecodeFieldSignature(provider, null);
                else member.DecodeMethodSignature(provider, null);
                break;
            case HandleKind.MethodSpecification:
                // A generic call with its type arguments filled in: the method itself leads to the
                // declaring type, and decoding the specification adds the arguments.
                var spec = m_Reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                AddMember(spec.Method, provider);
                spec.DecodeSignature(provider, null);
                break;
        }
    }

    private void AddType(EntityHandle handle, Collector provider)
    {
        if (handle.IsNil) return;
        // A type reference matches no case, as it stands for a type of another assembly, which has
        // no engine folder.
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition: provider.Found.Add((TypeDefinitionHandle)handle); break;
            case HandleKind.TypeSpecification: m_Reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(provider, null); break;
        }
    }

    // Decodes signatures only for the engine types in them; the decoded value itself is of no use.
    private sealed class Collector(EngineFolderReferences owner, HashSet<TypeDefinitionHandle> found)
        : ISignatureTypeProvider<int, object?>
    {
        /// <summary>
        /// Exposes the set given to the constructor, so direct additions from AddMember and AddType
        /// and those made while decoding end up together.
        /// </summary>
        public HashSet<TypeDefinitionHandle> Found => found;
        /// <summary>
        /// The one callback that records a type directly. The int results are placeholders that the
        /// interface requires, hence the zeros.
        /// </summary>
        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) { found.Add(handle); return 0; }
        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => 0;
        public int GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind)
        {
            // Goes back through the owner with this same collector, so types inside the
            // specification land in the same set.
            owner.AddType(handle, this);
            return 0;
        }
        /// <summary>
        /// Composite shapes from here on need no work: the decoder has already passed their element
        /// types and type arguments through the callbacks above.
        /// </summary>
        public int GetArrayType(int elementType, ArrayShape shape) => 0;
        public int GetByReferenceType(int elementType) => 0;
        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;
        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;
        /// <summary>
        /// Generic parameters arrive as bare indexes and are not resolved, which is why a null
        /// context is enough in all the decode calls.
        /// </summary>
        public int GetGenericMethodParameter(object? context, int index) => 0;
        public int GetGenericTypeParameter(object? context, int index) => 0;
        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;
        public int GetPinnedType(int elementType) => 0;
        public int GetPointerType(int elementType) => 0;
        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;
        public int GetSZArrayType(int elementType) => 0;
    }
}
