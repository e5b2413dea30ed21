/*
 * Builds a graph of which namespaces of an assembly name each other, and finds the cycles in it.
 * Read goes through the type definitions, has a Walker collect the types that each one names, and
 * stores the pairs by source and target namespace; Cycles and EdgesWithin then work on that stored
 * graph. Walker is also the provider for the metadata signature decoder, so a decoded signature
 * comes back as the list of the assembly's own types in it. Nested types count as their outermost
 * type throughout. The graph holds plain strings and stays usable after Read has closed the
 * assembly.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Furrowline.Game.Tests.Architecture;

/// <summary>
/// Which namespace of one compiled assembly names which other, read from its metadata: base types, interfaces,
/// member signatures, attributes and every token in the method bodies. Each edge keeps the type pairs that make it.
/// Constants are inlined by the compiler and leave no reference, so a use of one alone is not seen.
/// </summary>
public sealed class NamespaceGraph
{
    /// <summary>
    /// Source namespace, then target namespace, then the type pairs behind that edge. A source
    /// without targets still has an entry, and no namespace is its own target.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, SortedSet<string>>> _edges = [];

    private NamespaceGraph() { }

    public IEnumerable<string> Namespaces => _edges.Keys;

    /// <summary>
    /// Throws KeyNotFoundException for a namespace that is not in Namespaces.
    /// </summary>
    public IEnumerable<string> Targets(string from) => _edges[from].Keys;

    /// <summary>The type pairs that make the edge, each as "FromType -> ToType".</summary>
    public IReadOnlyCollection<string> Pairs(string from, string to) => _edges[from][to];

    public static NamespaceGraph Read(string assemblyPath, string namespacePrefix)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var graph = new NamespaceGraph();
        var walker = new Walker(reader, pe);
        // Nested types are listed here as well, so their references are gathered one type at a
        // time and booked under the outermost type.
        foreach (var handle in reader.TypeDefinitions)
        {
            var from = walker.TopLevel(handle);
            // The metadata of a nested type has an empty namespace, so the name has to come from
            // the outermost type.
            var fromNamespace = reader.GetString(reader.GetTypeDefinition(from).Namespace);
            if (!fromNamespace.StartsWith(namespacePrefix, StringComparison.Ordinal)) continue;
            // The entry is made before any target is known; otherwise a namespace that names no
            // other would be missing, and looking it up in Cycles would throw.
            if (!graph._edges.TryGetValue(fromNamespace, out var targets)) graph._edges[fromNamespace] = targets = [];
            foreach (var to in walker.ReferencedTypes(handle))
            {
                var toNamespace = reader.GetString(reader.GetTypeDefinition(to).Namespace);
                // Leaving out references within one namespace is what lets Cycles ignore groups of
                // one.
                if (toNamespace == fromNamespace || !toNamespace.StartsWith(namespacePrefix, StringComparison.Ordinal)) continue;
                // Ordinal order makes the example pair that EdgesWithin takes with Min the same
                // under every culture.
                if (!targets.TryGetValue(toNamespace, out var pairs)) targets[toNamespace] = pairs = new(StringComparer.Ordinal);
                pairs.Add($"{walker.Name(from)} -> {walker.Name(to)}");
            }
        }
        return graph;
    }

    /// <summary>The strongly connected groups of more than one namespace, each sorted, largest first.</summary>
    public List<List<string>> Cycles()
    {
        // Tarjan's algorithm: index is the order of first visit, low the smallest index found
        // reachable among nodes still on the stack. With A -> B, B -> A and C alone, A gets 0 and
        // B gets 1; B's edge back lowers its low to 0, so A closes the group {A, B}, and C forms a
        // group of one, which is dropped.
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var groups = new List<List<string>>();

        void Visit(string node)
        {
            // The count is read before the node is inserted, so the first node gets 0.
            index[node] = low[node] = index.Count;
            stack.Push(node);
            onStack.Add(node);
            foreach (var next in _edges[node].Keys)
            {
                if (!_edges.ContainsKey(next)) continue;
                // A visited node that has left the stack belongs to a finished group and must not
                // lower low, or separate groups would merge.
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[node] = Math.Min(low[node], low[next]);
                }
                else if (onStack.Contains(next)) low[node] = Math.Min(low[node], index[next]);
            }
            // The node reaches an earlier one, so it stays on the stack until that group's first
            // node pops it.
            if (low[node] != index[node]) return;
            var group = new List<string>();
            string member;
            do
            {
                // Everything above the node on the stack belongs to its group, so popping ends
                // with the node itself.
                member = stack.Pop();
                onStack.Remove(member);
                group.Add(member);
            } while (member != node);
            if (group.Count > 1) groups.Add([.. group.Order(StringComparer.Ordinal)]);
        }

        // Sorted starting points keep the search from depending on the order of types in the
        // assembly, and the descending sort is stable, so groups of equal size stay in the order
        // found.
        foreach (var node in _edges.Keys.Order(StringComparer.Ordinal))
            if (!index.ContainsKey(node)) Visit(node);
        return [.. groups.OrderByDescending(g => g.Count)];
    }

    /// <summary>The edges inside one group, as "from -> to (example type pair, and how many pairs)".</summary>
    public IEnumerable<string> EdgesWithin(IReadOnlyCollection<string> group) =>
        from source in @group.Order(StringComparer.Ordinal)
        from target in _edges[source].Keys.Order(StringComparer.Ordinal)
        where @group.Contains(target)
        let pairs = _edges[source][target]
        select $"{source} -> {target} ({pairs.Min}, {pairs.Count} type pairs)";

    /// <summary>Collects the assembly's own type definitions that one type definition names anywhere.</summary>
    private sealed class Walker(MetadataReader reader, PEReader pe) : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        /// <summary>
        /// Maps each opcode to its operand kind, which AddBody needs to find the next instruction.
        /// Keys are signed 16-bit values, so two-byte opcodes are negative: ceq, 0xFE01, is -511.
        /// </summary>
        private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
            .GetFields()
            .Select(f => (OpCode)f.GetValue(null)!)
            .ToDictionary(op => op.Value, op => op.OperandType);

        /// <summary>
        /// Stands for "no type of this assembly". It has to be an initialized empty array, since
        /// enumerating a default ImmutableArray throws.
        /// </summary>
        private static readonly ImmutableArray<TypeDefinitionHandle> None = [];

        /// <summary>
        /// Climbs from a nested type to the one that has no declaring type: for A.B.C it returns A.
        /// </summary>
        public TypeDefinitionHandle TopLevel(TypeDefinitionHandle handle)
        {
            while (true)
            {
                var declaring = reader.GetTypeDefinition(handle).GetDeclaringType();
                if (declaring.IsNil) return handle;
                handle = declaring;
            }
        }

        public string Name(TypeDefinitionHandle handle) => reader.GetString(reader.GetTypeDefinition(handle).Name);

        public HashSet<TypeDefinitionHandle> ReferencedTypes(TypeDefinitionHandle handle)
        {
            var found = new HashSet<TypeDefinitionHandle>();
            var type = reader.GetTypeDefinition(handle);
            // Interfaces have no base type; Add ignores the nil handle.
            Add(found, type.BaseType);
            foreach (var i in type.GetInterfaceImplementations()) Add(found, reader.GetInterfaceImplementation(i).Interface);
            AddAttributes(found, type.GetCustomAttributes());
            foreach (var f in type.GetFields())
            {
                var field = reader.GetFieldDefinition(f);
                found.UnionWith(field.DecodeSignature(this, null));
                AddAttributes(found, field.GetCustomAttributes());
            }
            // Attributes are enough here, because the property's type appears in the signatures of
            // its accessors, which are read as methods.
            foreach (var p in type.GetProperties()) AddAttributes(found, reader.GetPropertyDefinition(p).GetCustomAttributes());
            foreach (var m in type.GetMethods())
            {
                var method = reader.GetMethodDefinition(m);
                var signature = method.DecodeSignature(this, null);
                found.UnionWith(signature.ReturnType);
                foreach (var parameter in signature.ParameterTypes) found.UnionWith(parameter);
                AddAttributes(found, method.GetCustomAttributes());
                // An address of 0 marks a method without a body, such as an abstract one.
                if (method.RelativeVirtualAddress != 0) AddBody(found, pe.GetMethodBody(method.RelativeVirtualAddress));
            }
            return found;
        }

        /// <summary>
        /// Adds the types of the local variables, then steps through the instructions. Each operand
        /// must be skipped by its exact size, or its bytes would be read as opcodes.
        /// </summary>
        private void AddBody(HashSet<TypeDefinitionHandle> found, MethodBodyBlock body)
        {
            if (!body.LocalSignature.IsNil)
                foreach (var local in reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null))
                    found.UnionWith(local);
            var il = body.GetILReader();
            while (il.RemainingBytes > 0)
            {
                short code = il.ReadByte();
                // 0xFE introduces a two-byte opcode; joining both bytes and casting unchecked
                // gives the same negative key as in Operands.
                if (code == 0xFE) code = unchecked((short)(0xFE00 | il.ReadByte()));
                // An unknown opcode throws here instead of letting the reader run out of step.
                switch (Operands[code])
                {
                    case OperandType.InlineNone: break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: il.Offset += 1; break;
                    case OperandType.InlineVar: il.Offset += 2; break;
                    case OperandType.InlineI8 or OperandType.InlineR: il.Offset += 8; break;
                    case OperandType.InlineSwitch:
                        var targets = il.ReadInt32();
                        // The operand is a count followed by that many 4-byte offsets: 3 targets
                        // take 4 + 12 = 16 bytes.
                        il.Offset += 4 * targets;
                        break;
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                        // The operand is a 4-byte metadata token with the table in its high byte
                        // and the row below: 0x02000005 is row 5 of the type definitions.
                        Add(found, MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                    // The remaining kinds are 4 bytes long: long branches, 32-bit integers, 32-bit
                    // floats, and string and signature tokens.
                    default: il.Offset += 4; break;
                }
            }
        }

        private void AddAttributes(HashSet<TypeDefinitionHandle> found, CustomAttributeHandleCollection attributes)
        {
            // The constructor leads to the attribute's type: a method definition if it is declared
            // in this assembly, a member reference otherwise.
            foreach (var a in attributes) Add(found, reader.GetCustomAttribute(a).Constructor);
        }

        /// <summary>
        /// Reduces a handle of any listed kind to outermost types, calling itself where one handle
        /// leads to another. Other kinds, such as references to types of other assemblies, add
        /// nothing.
        /// </summary>
        private void Add(HashSet<TypeDefinitionHandle> found, EntityHandle handle)
        {
            if (handle.IsNil) return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    found.Add(TopLevel((TypeDefinitionHandle)handle));
                    break;
                case HandleKind.TypeSpecification:
                    // Constructed types arrive here: a list of Foo yields Foo, while the list type
                    // itself is a foreign reference and yields nothing.
                    found.UnionWith(reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null));
                    break;
                case HandleKind.MethodDefinition:
                    // The declaring type is enough; the types in the method's signature are
                    // collected when that type itself is read.
                    found.Add(TopLevel(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType()));
                    break;
                case HandleKind.FieldDefinition:
                    found.Add(TopLevel(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()));
                    break;
                case HandleKind.MemberReference:
                    var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent may be a constructed generic type, whose type arguments show up
                    // there and not in the signature, which speaks of type parameters.
                    Add(found, member.Parent);
                    if (member.GetKind() == MemberReferenceKind.Field) found.UnionWith(member.DecodeFieldSignature(this, null));
                    else
                    {
                        var signature = member.DecodeMethodSignature(this, null);
                        found.UnionWith(signature.ReturnType);
                        foreach (var parameter in signature.ParameterTypes) found.UnionWith(parameter);
                    }
                    break;
                case HandleKind.MethodSpecification:
                    // A call to a generic method names two things: the method, followed through
                    // Add, and its type arguments, which are decoded here.
                    var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Add(found, instantiation.Method);
                    foreach (var argument in instantiation.DecodeSignature(this, null)) found.UnionWith(argument);
                    break;
            }
        }

        /// <summary>
        /// The methods from here on answer the signature decoder. Duplicates in their arrays do no
        /// harm, as callers merge them into a set.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind) => [TopLevel(handle)];
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind) => None;
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader r, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            r.GetTypeSpecification(handle).DecodeSignature(this, context);
        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => None;
        /// <summary>
        /// Arrays, references, pointers and pinned locals pass on the types of their element, so
        /// Foo[] and ref Foo both count as Foo.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetArrayType(ImmutableArray<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        /// <summary>
        /// Joins the generic type with its arguments: a dictionary from string to Foo gives
        /// nothing, nothing and Foo, hence [Foo].
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(ImmutableArray<TypeDefinitionHandle> genericType, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(a => a)];
        /// <summary>
        /// A type parameter names no type by itself; the real one is found where the generic is
        /// constructed. The context is therefore not used, and callers pass null.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? context, int index) => None;
        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? context, int index) => None;
        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) =>
            [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(p => p)];
        /// <summary>
        /// Custom modifiers are dropped, so only the type they are attached to counts.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(ImmutableArray<TypeDefinitionHandle> modifier, ImmutableArray<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType;
    }
}
