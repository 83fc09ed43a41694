namespace Platform.Serialization;

/// <summary>
/// One stream being written. Reference-type objects are written as member references and queued, then
/// written after the current record, as the standard serializer does; value types (table pairs, boxed
/// enumerations) are written in place with negative ids.
/// </summary>
internal sealed class NrbfWriterSession(BinaryWriter writer, NrbfTypeRegistry registry)
{
    private static readonly NrbfMemberType Int32Member = new(NrbfBinaryType.Primitive, 8);
    private static readonly object TableComparer = new();

    private readonly Queue<(int Id, object Value)> _pending = new();
    private readonly Dictionary<string, int> _libraries = [];
    private readonly Dictionary<(string TypeName, string? Library), int> _layouts = [];
    private readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    private int _lastId;

    public void Write(object root)
    {
        if (!IsReferenceKind(root))
            throw new NrbfException($"A stream's root must be a table, list, array or registered class, not {root.GetType().Name}.");
        writer.Write((byte)NrbfRecordType.SerializedStreamHeader);
        writer.Write(1);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        _lastId = 1;
        _objectIds[root] = 1;
        WriteReferenced(1, root);
        while (_pending.TryDequeue(out var next))
            WriteReferenced(next.Id, next.Value);
        writer.Write((byte)NrbfRecordType.MessageEnd);
    }

    private void WriteReferenced(int id, object value)
    {
        switch (value)
        {
            case var _ when ReferenceEquals(value, TableComparer):
                WriteClassRecord(id, NrbfTypeNames.TableComparer, null, [], [], () => { });
                break;
            case TablePairs pairs:
                WritePairs(id, pairs.Items);
                break;
            case Dictionary<string, object?> table:
                WriteTable(id, table);
                break;
            case Array array:
                WriteArray(id, array);
                break;
            case System.Collections.IList list when IsList(value.GetType(), out var elementType):
                WriteList(id, list, elementType);
                break;
            default:
                WriteRegisteredClass(id, value, registry.ClassFor(value.GetType()) ?? throw Unsupported(value.GetType()));
                break;
        }
    }

    private void WriteTable(int id, Dictionary<string, object?> table)
    {
        var hasPairs = table.Count > 0;
        // An empty table has no pair array member at all, as the standard library writes it.
        string[] names = hasPairs ? ["Version", "Comparer", "HashSize", "KeyValuePairs"] : ["Version", "Comparer", "HashSize"];
        var comparer = new NrbfMemberType(NrbfBinaryType.SystemClass, ClassName: NrbfTypeNames.TableComparer);
        var pairs = new NrbfMemberType(NrbfBinaryType.SystemClass, ClassName: NrbfTypeNames.TablePair + "[]");
        NrbfMemberType[] types = hasPairs ? [Int32Member, comparer, Int32Member, pairs] : [Int32Member, comparer, Int32Member];
        WriteClassRecord(id, NrbfTypeNames.Table, null, names, types, () =>
        {
            writer.Write(table.Count);
            WriteReference(TableComparer);
            writer.Write(NrbfHashSize.For(table.Count));
            if (hasPairs)
                WriteReference(new TablePairs([.. table]));
        });
    }

    private void WritePairs(int id, IReadOnlyList<KeyValuePair<string, object?>> pairs)
    {
        writer.Write((byte)NrbfRecordType.BinaryArray);
        writer.Write(id);
        writer.Write((byte)0);
        writer.Write(1);
        writer.Write(pairs.Count);
        writer.Write((byte)NrbfBinaryType.SystemClass);
        writer.Write(NrbfTypeNames.TablePair);
        NrbfMemberType[] types = [new(NrbfBinaryType.String), new(NrbfBinaryType.Object)];
        foreach (var pair in pairs)
        {
            WriteClassRecord(-++_lastId, NrbfTypeNames.TablePair, null, ["key", "value"], types, () =>
            {
                WriteString(pair.Key);
                WriteObjectSlot(pair.Value);
            });
        }
    }

    private void WriteList(int id, System.Collections.IList list, Type elementType)
    {
        var items = Array.CreateInstance(elementType, list.Count);
        list.CopyTo(items, 0);
        NrbfMemberType[] types = [MemberTypeOf(elementType.MakeArrayType()), Int32Member, Int32Member];
        WriteClassRecord(id, NrbfTypeNames.List(QualifiedName(elementType)), null, ["_items", "_size", "_version"], types, () =>
        {
            WriteReference(items);
            writer.Write(list.Count);
            writer.Write(0);
        });
    }

    private void WriteArray(int id, Array array)
    {
        if (array.Rank != 1 || array.GetLowerBound(0) != 0)
            throw new NrbfException("Only one-dimensional, zero-based arrays can be written.");
        var elementType = array.GetType().GetElementType()!;
        if (NrbfPrimitives.TryGetCode(elementType, out var code))
        {
            writer.Write((byte)NrbfRecordType.ArraySinglePrimitive);
            writer.Write(id);
            writer.Write(array.Length);
            writer.Write(code);
            foreach (var item in array)
                NrbfPrimitives.WriteValue(writer, item);
        }
        else if (elementType == typeof(string))
        {
            writer.Write((byte)NrbfRecordType.ArraySingleString);
            writer.Write(id);
            writer.Write(array.Length);
            foreach (var item in array)
                WriteString((string?)item);
        }
        else if (elementType == typeof(object))
        {
            writer.Write((byte)NrbfRecordType.ArraySingleObject);
            writer.Write(id);
            writer.Write(array.Length);
            foreach (var item in array)
                WriteObjectSlot(item);
        }
        else
        {
            var contract = registry.ClassFor(elementType) ?? throw Unsupported(array.GetType());
            var libraryId = LibraryId(contract.LibraryName);
            writer.Write((byte)NrbfRecordType.BinaryArray);
            writer.Write(id);
            writer.Write((byte)0);
            writer.Write(1);
            writer.Write(array.Length);
            writer.Write((byte)NrbfBinaryType.Class);
            writer.Write(contract.TypeName);
            writer.Write(libraryId);
            foreach (var item in array)
                WriteReferenceOrNull(item);
        }
    }

    private void WriteRegisteredClass(int id, object value, NrbfClassContract contract)
    {
        var types = contract.Members.Select(member => MemberTypeOf(member.Type)).ToList();
        WriteClassRecord(id, contract.TypeName, contract.LibraryName, contract.Members.Select(member => member.Name).ToList(), types, () =>
        {
            for (var i = 0; i < types.Count; i++)
                WriteTyped(types[i], contract.Members[i].GetValue(value));
        });
    }

    private void WriteEnum(object value, NrbfEnumContract contract)
    {
        var underlying = Enum.GetUnderlyingType(contract.Type);
        NrbfPrimitives.TryGetCode(underlying, out var code);
        WriteClassRecord(-++_lastId, contract.TypeName, contract.LibraryName, ["value__"], [new(NrbfBinaryType.Primitive, code)], () =>
            NrbfPrimitives.WriteValue(writer, Convert.ChangeType(value, underlying, System.Globalization.CultureInfo.InvariantCulture)));
    }

    private void WriteClassRecord(int id, string typeName, string? library, IReadOnlyList<string> memberNames, IReadOnlyList<NrbfMemberType> types, Action writeValues)
    {
        // Libraries must be declared before the record that names them.
        var libraryId = library is null ? 0 : LibraryId(library);
        foreach (var type in types)
        {
            if (type.LibraryName is not null)
                LibraryId(type.LibraryName);
        }

        if (_layouts.TryGetValue((typeName, library), out var layoutId))
        {
            writer.Write((byte)NrbfRecordType.ClassWithId);
            writer.Write(id);
            writer.Write(layoutId);
        }
        else
        {
            _layouts[(typeName, library)] = id;
            writer.Write((byte)(library is null ? NrbfRecordType.SystemClassWithMembersAndTypes : NrbfRecordType.ClassWithMembersAndTypes));
            writer.Write(id);
            writer.Write(typeName);
            writer.Write(memberNames.Count);
            foreach (var name in memberNames)
                writer.Write(name);
            foreach (var type in types)
                writer.Write((byte)type.BinaryType);
            foreach (var type in types)
                WriteAdditionalInfo(type);
            if (library is not null)
                writer.Write(libraryId);
        }
        writeValues();
    }

    private void WriteAdditionalInfo(NrbfMemberType type)
    {
        switch (type.BinaryType)
        {
            case NrbfBinaryType.Primitive or NrbfBinaryType.PrimitiveArray:
                writer.Write(type.PrimitiveCode);
                break;
            case NrbfBinaryType.SystemClass:
                writer.Write(type.ClassName!);
                break;
            case NrbfBinaryType.Class:
                writer.Write(type.ClassName!);
                writer.Write(LibraryId(type.LibraryName!));
                break;
        }
    }

    private void WriteTyped(NrbfMemberType type, object? value)
    {
        switch (type.BinaryType)
        {
            case NrbfBinaryType.Primitive:
                var primitive = value is Enum ? Convert.ChangeType(value, Enum.GetUnderlyingType(value.GetType()), System.Globalization.CultureInfo.InvariantCulture) : value;
                NrbfPrimitives.WriteValue(writer, primitive ?? throw new NrbfException("A primitive member has no value."));
                break;
            case NrbfBinaryType.String:
                WriteString((string?)value);
                break;
            case NrbfBinaryType.Object:
                WriteObjectSlot(value);
                break;
            default:
                WriteReferenceOrNull(value);
                break;
        }
    }

    private void WriteObjectSlot(object? value)
    {
        switch (value)
        {
            case null:
                writer.Write((byte)NrbfRecordType.ObjectNull);
                break;
            case string text:
                WriteString(text);
                break;
            case Enum:
                WriteEnum(value, registry.EnumFor(value.GetType()) ?? throw Unsupported(value.GetType()));
                break;
            case var _ when NrbfPrimitives.TryGetCode(value.GetType(), out var code):
                writer.Write((byte)NrbfRecordType.MemberPrimitiveTyped);
                writer.Write(code);
                NrbfPrimitives.WriteValue(writer, value);
                break;
            case var _ when IsReferenceKind(value):
                WriteReference(value);
                break;
            default:
                throw Unsupported(value.GetType());
        }
    }

    private void WriteString(string? text)
    {
        if (text is null)
        {
            writer.Write((byte)NrbfRecordType.ObjectNull);
            return;
        }
        writer.Write((byte)NrbfRecordType.BinaryObjectString);
        writer.Write(++_lastId);
        writer.Write(text);
    }

    private void WriteReferenceOrNull(object? value)
    {
        if (value is null)
            writer.Write((byte)NrbfRecordType.ObjectNull);
        else if (IsReferenceKind(value))
            WriteReference(value);
        else
            throw Unsupported(value.GetType());
    }

    // An object met again (shared, or part of a cycle) is referenced by the id it already has.
    private void WriteReference(object value)
    {
        var known = _objectIds.TryGetValue(value, out var id);
        if (!known)
        {
            id = ++_lastId;
            _objectIds[value] = id;
            _pending.Enqueue((id, value));
        }
        writer.Write((byte)NrbfRecordType.MemberReference);
        writer.Write(id);
    }

    private int LibraryId(string library)
    {
        if (_libraries.TryGetValue(library, out var id))
            return id;
        id = ++_lastId;
        _libraries[library] = id;
        writer.Write((byte)NrbfRecordType.BinaryLibrary);
        writer.Write(id);
        writer.Write(library);
        return id;
    }

    private NrbfMemberType MemberTypeOf(Type type)
    {
        if (NrbfPrimitives.TryGetCode(type, out var code))
            return new NrbfMemberType(NrbfBinaryType.Primitive, code);
        if (type.IsEnum && NrbfPrimitives.TryGetCode(Enum.GetUnderlyingType(type), out code))
            return new NrbfMemberType(NrbfBinaryType.Primitive, code);
        if (type == typeof(string))
            return new NrbfMemberType(NrbfBinaryType.String);
        if (type == typeof(object) || Nullable.GetUnderlyingType(type) is not null)
            return new NrbfMemberType(NrbfBinaryType.Object);
        if (type.IsSZArray)
        {
            var element = type.GetElementType()!;
            if (NrbfPrimitives.TryGetCode(element, out code))
                return new NrbfMemberType(NrbfBinaryType.PrimitiveArray, code);
            if (element == typeof(string))
                return new NrbfMemberType(NrbfBinaryType.StringArray);
            if (element == typeof(object))
                return new NrbfMemberType(NrbfBinaryType.ObjectArray);
            if (registry.ClassFor(element) is { } elementContract)
                return new NrbfMemberType(NrbfBinaryType.Class, ClassName: elementContract.TypeName + "[]", LibraryName: elementContract.LibraryName);
        }
        if (IsList(type, out var listElement))
            return new NrbfMemberType(NrbfBinaryType.SystemClass, ClassName: NrbfTypeNames.List(QualifiedName(listElement)));
        if (type == typeof(Dictionary<string, object>))
            return new NrbfMemberType(NrbfBinaryType.SystemClass, ClassName: NrbfTypeNames.Table);
        if (registry.ClassFor(type) is { } contract)
            return new NrbfMemberType(NrbfBinaryType.Class, ClassName: contract.TypeName, LibraryName: contract.LibraryName);
        throw Unsupported(type);
    }

    private string QualifiedName(Type type)
    {
        if (NrbfPrimitives.IsPrimitive(type) || type == typeof(string) || type == typeof(object))
            return NrbfTypeNames.SystemQualified(type.FullName!);
        if (registry.ClassFor(type) is { } contract)
            return $"{contract.TypeName}, {contract.LibraryName}";
        throw Unsupported(type);
    }

    private bool IsReferenceKind(object value) =>
        value is Dictionary<string, object?> or Array || IsList(value.GetType(), out _) || registry.ClassFor(value.GetType()) is not null;

    private static bool IsList(Type type, out Type elementType)
    {
        var isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        elementType = isList ? type.GetGenericArguments()[0] : typeof(object);
        return isList;
    }

    private static NrbfException Unsupported(Type type) =>
        new($"Values of type {type.FullName} cannot be written: only primitives, strings, tables, lists, arrays and registered classes and enumerations can.");

    private sealed record TablePairs(IReadOnlyList<KeyValuePair<string, object?>> Items);
}
