/*
 * Walks an assembly's metadata tables and IL without running its code, and collects the type names
 * each type depends on. `Scan` opens the file, `ScanAll` visits every type definition, `ScanType`
 * covers its declarations and `ScanBody` its instructions. Handles are resolved by `Add`, which
 * follows a member to its parent type and signature, while signatures are decoded by
 * `NameProvider` into joined strings that `Split` takes apart. Everything ends in the one set
 * belonging to the outermost type. The metadata reader depends on the `PEReader` that `Scan`
 * opens, so a scanner is usable only until `Scan` returns.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace CardHall.Client.Tests.Architecture;

/// <summary>
/// Every type an assembly's types name, read from its metadata: base types, interfaces, fields, method and property
/// signatures, generic constraints, attributes, locals and each token the method bodies use. Names come back as
/// full names; a nested type counts in the namespace of its outermost type.
/// </summary>
internal sealed class TypeReferenceScanner
{
    /// <summary>
    /// Keyed by the signed 16-bit opcode value. Two-byte opcodes start with 0xFE and are therefore
    /// negative: `ceq`, 0xFE01, is stored under -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private readonly MetadataReader _md;
    private readonly PEReader _pe;
    private readonly NameProvider _names;

    private TypeReferenceScanner(PEReader pe)
    {
        _pe = pe;
        _md = pe.GetMetadataReader();
        _names = new NameProvider(this);
    }

    /// <summary>For each type of <paramref name="assembly"/>, by full name, the full names of the types it references.</summary>
    public static IReadOnlyDictionary<string, HashSet<string>> Scan(Assembly assembly)
    {
        // Reads the file on disk, so the assembly needs a `Location`; one loaded from a byte array
        // has an empty one and the open fails.
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        // The scan finishes before the two `using` declarations close the file, and its result
        // holds plain strings that need no reader.
        return new TypeReferenceScanner(pe).ScanAll();
    }

    /// <summary>The namespace of a full name, e.g. "CardHall.Client.Core.Net" of "CardHall.Client.Core.Net.Peer".</summary>
    public static string NamespaceOf(string fullName)
    {
        // Cutting at the first nesting, arity or generic mark keeps later dots out of the search:
        // "A.B.List`1" becomes "A.B.List" and gives "A.B". A name without a dot, or with just a
        // leading one, gives an empty namespace.
        var cut = fullName.IndexOfAny(['/', '`', '<']);
        var head = cut < 0 ? fullName : fullName[..cut];
        var dot = head.LastIndexOf('.');
        return dot < 0 ? string.Empty : head[..dot];
    }

    private Dictionary<string, HashSet<string>> ScanAll()
    {
        var result = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var handle in _md.TypeDefinitions)
        {
            // A nested type has its own row in the table but adds to the set of its outermost
            // type, so the set may already exist when the row is reached.
            var owner = OutermostName(handle);
            if (!result.TryGetValue(owner, out var refs))
                result[owner] = refs = new HashSet<string>(StringComparer.Ordinal);
            ScanType(handle, refs);
        }

        return result;
    }

    private void ScanType(TypeDefinitionHandle handle, HashSet<string> refs)
    {
        var type = _md.GetTypeDefinition(handle);
        // Nil for interfaces, which have no base type; `Add` ignores it.
        Add(type.BaseType, refs);
        foreach (var i in type.GetInterfaceImplementations())
            Add(_md.GetInterfaceImplementation(i).Interface, refs);
        AddAttributes(type.GetCustomAttributes(), refs);
        AddGenericParameters(type.GetGenericParameters(), refs);
        foreach (var f in type.GetFields())
        {
            var field = _md.GetFieldDefinition(f);
            // The null generic context is enough because `NameProvider` never looks a type
            // parameter up; it returns an empty name for it.
            refs.UnionWith(Split(field.DecodeSignature(_names, null)));
            AddAttributes(field.GetCustomAttributes(), refs);
        }

        foreach (var p in type.GetProperties())
        {
            var property = _md.GetPropertyDefinition(p);
            // The signature covers an indexer's parameters as well as the property type.
            AddSignature(property.DecodeSignature(_names, null), refs);
        }

        foreach (var e in type.GetEvents())
            Add(_md.GetEventDefinition(e).Type, refs);

        foreach (var m in type.GetMethods())
        {
            var method = _md.GetMethodDefinition(m);
            AddSignature(method.DecodeSignature(_names, null), refs);
            AddAttributes(method.GetCustomAttributes(), refs);
            AddGenericParameters(method.GetGenericParameters(), refs);
            // Address 0 means there is no IL to read, as with abstract and extern methods.
            if (method.RelativeVirtualAddress != 0)
                ScanBody(_pe.GetMethodBody(method.RelativeVirtualAddress), refs);
        }
    }

    private void ScanBody(MethodBodyBlock body, HashSet<string> refs)
    {
        // A body without local variables has no local signature.
        if (!body.LocalSignature.IsNil)
        {
            var locals = _md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(_names, null);
            foreach (var local in locals)
                refs.UnionWith(Split(local));
        }

        // Instructions have different lengths, so every case must advance by exactly its operand's
        // size. One byte too few or too many would make operand data be read as opcodes from there
        // on.
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            short value = il.ReadByte();
            // 0xFE announces a second opcode byte. The bytes FE 01 combine to 0xFE01, and the
            // unchecked cast turns that into -511, the key used in the table.
            if (value == 0xFE)
                value = unchecked((short)(0xFE00 | il.ReadByte()));
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                // These operands are four-byte metadata tokens naming a type or a member, the part
                // of a body that matters to the scan.
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    Add(MetadataTokens.EntityHandle(il.ReadInt32()), refs);
                    break;
                // A switch stores its target count and then one four-byte offset per target: a
                // count of 3 means 12 more bytes to skip.
                case OperandType.InlineSwitch:
                    var count = il.ReadInt32();
                    il.Offset += count * 4;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                // The remaining operands take four bytes, among them long branch targets, 32-bit
                // integers, string tokens and single-precision floats.
                default:
                    il.Offset += 4;
                    break;
            }
        }
    }

    private void AddSignature(MethodSignature<string> signature, HashSet<string> refs)
    {
        refs.UnionWith(Split(signature.ReturnType));
        foreach (var p in signature.ParameterTypes)
            refs.UnionWith(Split(p));
    }

    /// <summary>
    /// An attribute row points to a constructor, so `Add` reaches the attribute type as the
    /// constructor's parent and picks up its parameter types too.
    /// </summary>
    private void AddAttributes(CustomAttributeHandleCollection attributes, HashSet<string> refs)
    {
        foreach (var a in attributes)
            Add(_md.GetCustomAttribute(a).Constructor, refs);
    }

    /// <summary>
    /// Constraints are collected here because a type parameter used in a signature contributes no
    /// name.
    /// </summary>
    private void AddGenericParameters(GenericParameterHandleCollection parameters, HashSet<string> refs)
    {
        foreach (var g in parameters)
        {
            foreach (var c in _md.GetGenericParameter(g).GetConstraints())
                Add(_md.GetGenericParameterConstraint(c).Type, refs);
        }
    }

    /// <summary>
    /// Calls itself for members: a method or field first adds its declaring type, then the types in
    /// its signature. Other handle kinds add nothing.
    /// </summary>
    private void Add(EntityHandle handle, HashSet<string> refs)
    {
        if (handle.IsNil)
            return;
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification:
                refs.UnionWith(Split(TypeName(handle)));
                break;
            case HandleKind.MethodDefinition:
                var method = _md.GetMethodDefinition((MethodDefinitionHandle)handle);
                Add(method.GetDeclaringType(), refs);
                AddSignature(method.DecodeSignature(_names, null), refs);
                break;
            case HandleKind.FieldDefinition:
                var field = _md.GetFieldDefinition((FieldDefinitionHandle)handle);
                Add(field.GetDeclaringType(), refs);
                refs.UnionWith(Split(field.DecodeSignature(_names, null)));
                break;
            // Covers methods and fields reached by reference, including members of generic
            // instances such as `List<T>.Add`, whose parent is a type specification. The two kinds
            // have different signature formats, so the decoder must match the kind.
            case HandleKind.MemberReference:
                var member = _md.GetMemberReference((MemberReferenceHandle)handle);
                Add(member.Parent, refs);
                if (member.GetKind() == MemberReferenceKind.Method)
                    AddSignature(member.DecodeMethodSignature(_names, null), refs);
                else
                    refs.UnionWith(Split(member.DecodeFieldSignature(_names, null)));
                break;
            // A call with type arguments, such as `Get<AccountHooks>()`, counts the generic method
            // and also each argument.
            case HandleKind.MethodSpecification:
                var instantiation = _md.GetMethodSpecification((MethodSpecificationHandle)handle);
                Add(instantiation.Method, refs);
                foreach (var argument in instantiation.DecodeSignature(_names, null))
                    refs.UnionWith(Split(argument));
                break;
        }
    }

    // Generic instances come back as "A|B|C": every type named in them counts.
    private static IEnumerable<string> Split(string names) => names.Split('|', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// A type specification may yield several names joined by "|", so callers pass the result
    /// through `Split`.
    /// </summary>
    private string TypeName(EntityHandle handle) => handle.Kind switch
    {
        HandleKind.TypeDefinition => OutermostName((TypeDefinitionHandle)handle),
        HandleKind.TypeReference => ReferenceName((TypeReferenceHandle)handle),
        HandleKind.TypeSpecification => _md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(_names, null),
        _ => string.Empty,
    };

    /// <summary>
    /// Metadata leaves a nested type's own namespace empty, hence the climb to the outermost one. A
    /// type in the global namespace comes back as ".Name", which `NamespaceOf` turns into an empty
    /// namespace.
    /// </summary>
    private string OutermostName(TypeDefinitionHandle handle)
    {
        var type = _md.GetTypeDefinition(handle);
        while (type.IsNested)
            type = _md.GetTypeDefinition(type.GetDeclaringType());
        return _md.GetString(type.Namespace) + "." + _md.GetString(type.Name);
    }

    /// <summary>
    /// For a nested reference the resolution scope is the enclosing type's reference; the climb
    /// stops when the scope is something else, such as an assembly.
    /// </summary>
    private string ReferenceName(TypeReferenceHandle handle)
    {
        var type = _md.GetTypeReference(handle);
        while (type.ResolutionScope.Kind == HandleKind.TypeReference)
            type = _md.GetTypeReference((TypeReferenceHandle)type.ResolutionScope);
        return _md.GetString(type.Namespace) + "." + _md.GetString(type.Name);
    }

    /// <summary>Decodes signatures into "|"-joined full names of every type they mention.</summary>
    private sealed class NameProvider(TypeReferenceScanner scanner) : ISignatureTypeProvider<string, object?>
    {
        /// <summary>
        /// Primitives, `string` and `object` among them, give an empty name. `List&lt;int&gt;` thus
        /// decodes to its generic type followed by a bare "|", and `Split` drops the empty piece.
        /// </summary>
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => string.Empty;

        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => scanner.OutermostName(handle);

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => scanner.ReferenceName(handle);

        public string GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        /// <summary>
        /// Arrays, references and pointers come down to their element type, since the wrapper names
        /// no further type.
        /// </summary>
        public string GetSZArrayType(string elementType) => elementType;

        public string GetArrayType(string elementType, ArrayShape shape) => elementType;

        public string GetByReferenceType(string elementType) => elementType;

        public string GetPointerType(string elementType) => elementType;

        public string GetPinnedType(string elementType) => elementType;

        /// <summary>
        /// Arguments may be joined strings already, so nesting flattens: a list of lists of `Peer`
        /// gives the list type twice and then `Peer`, and the set removes the repeat.
        /// </summary>
        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
            string.Join('|', typeArguments.Prepend(genericType));

        public string GetGenericMethodParameter(object? genericContext, int index) => string.Empty;

        public string GetGenericTypeParameter(object? genericContext, int index) => string.Empty;

        public string GetFunctionPointerType(MethodSignature<string> signature) =>
            string.Join('|', signature.ParameterTypes.Prepend(signature.ReturnType));

        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
    }
}
