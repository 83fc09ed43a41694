/*
 * Encodes an object graph as MS-NRBF bytes: records go to a body buffer first, and the header and
 * library records are put in front once the libraries are known. Write starts with the root and
 * then drains a queue, which grows as WriteReference meets new objects. Class, table, list, pair
 * and enumeration records go through WriteClassRecord, which takes the member types and a callback
 * that writes the values in the same order. The id counter, object ids, layouts and libraries are
 * not cleared between calls, so one instance serves one call to Write.
 */
using System.Reflection;
using System.Text;

namespace Platform.Serialization;

/// <summary>
/// One stream being written. Reference-type objects are written as member references and queued, then
/// written after the current record, as the standard serializer does; value types (table pairs, boxed
/// enumerations) are written in place with negative ids.
/// </summary>
internal sealed class NrbfWriterSession
{
    /// <summary>
    /// No byte order mark, and invalid text throws: a string with an unpaired surrogate ends the
    /// write instead of being stored with a replacement character.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(false, true);

    private static readonly NrbfMemberType Int32Member = new(NrbfBinaryType.Primitive, 8);
    /// <summary>
    /// Marks the comparer that table records refer to. Being one shared instance, it gets one id
    /// per stream, so several tables point to a single comparer record.
    /// </summary>
    private static readonly object TableComparer = new();

    /// <summary>
    /// Objects that already have an id and a reference in the stream but no record yet, in the
    /// order they were first met.
    /// </summary>
    private readonly Queue<(int Id, object Value)> _pending = new();
    private readonly List<(string Library, int Id)> _libraries = [];
    /// <summary>
    /// Maps a layout to the id of the first record that spelled it out; later records name that id
    /// instead of repeating member names and types.
    /// </summary>
    private readonly Dictionary<(string TypeName, string? Library, string Members), int> _layouts = [];
    /// <summary>
    /// Compares by identity, so two lists with equal contents stay two objects and a type's own
    /// Equals cannot merge them.
    /// </summary>
    private readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly MemoryStream _body = new();
    private readonly BinaryWriter _writer;
    private readonly NrbfTypeRegistry _registry;
    /// <summary>
    /// The last id given out. Objects, strings, libraries and, negated, in-place records draw from
    /// this one counter, so no two of them share a number, even apart from its sign.
    /// </summary>
    private int _lastId;

    public NrbfWriterSession(NrbfTypeRegistry registry)
    {
        _registry = registry;
        _writer = new BinaryWriter(_body, Utf8);
    }

    public byte[] Write(object root)
    {
        if (!IsReferenceKind(root))
            throw new NrbfException($"A stream's root must be a table, list, array or registered class, not {root.GetType().Name}.");
        _lastId = 1;
        // The root is registered before its record is written, so a cycle leading back to it finds
        // id 1 and does not queue it again.
        _objectIds[root] = 1;
        WriteReferenced(1, root);
        // Writing a record may add to the queue, so the loop ends only when the whole reachable
        // graph is written.
        while (_pending.TryDequeue(out var next))
            WriteReferenced(next.Id, next.Value);
        _writer.Write((byte)NrbfRecordType.MessageEnd);
        _writer.Flush();

        // The decoder accepts library records only between top-level records, so all of them go first.
        using var stream = new MemoryStream();
        using var head = new BinaryWriter(stream, Utf8);
        head.Write((byte)NrbfRecordType.SerializedStreamHeader);
        // The four numbers are the root id, the header id and the major and minor version; the
        // first must match the id given to the root above.
        head.Write(1);
        head.Write(-1);
        head.Write(1);
        head.Write(0);
        foreach (var (library, id) in _libraries)
        {
            head.Write((byte)NrbfRecordType.BinaryLibrary);
            head.Write(id);
            head.Write(library);
        }
        // GetBuffer also exposes unused capacity, so the length limits the copy to the bytes
        // actually written.
        head.Write(_body.GetBuffer(), 0, (int)_body.Length);
        head.Flush();
        return stream.ToArray();
    }

    private void WriteReferenced(int id, object value)
    {
        switch (value)
        {
            // The comparer is a plain object known only by identity; without its own case it would
            // end in the registry lookup of the default case.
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
                WriteRegisteredClass(id, value, _registry.ClassFor(value.GetType()) ?? throw Unsupported(value.GetType()));
                break;
        }
    }

    /// <summary>
    /// Names, types and values all depend on hasPairs and must stay in step: three members for an
    /// empty table, four otherwise. The entries are not written here but queued as a TablePairs
    /// object, whose array record follows later.
    /// </summary>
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
            // The Version member is filled with the entry count; the dictionary's own change count
            // is not read.
            _writer.Write(table.Count);
            WriteReference(TableComparer);
            _writer.Write(NrbfHashSize.For(table.Count));
            if (hasPairs)
                WriteReference(new TablePairs([.. table]));
        });
    }

    /// <summary>
    /// Writes the entries as one array whose elements are complete records in place. The first pair
    /// in the stream carries the full layout and the rest refer to it: if that pair has id -4,
    /// later ones name layout -4.
    /// </summary>
    private void WritePairs(int id, IReadOnlyList<KeyValuePair<string, object?>> pairs)
    {
        _writer.Write((byte)NrbfRecordType.BinaryArray);
        _writer.Write(id);
        // Array kind 0 is a single-dimension array, so the rank is 1 and one length follows, with
        // no lower bounds.
        _writer.Write((byte)0);
        _writer.Write(1);
        _writer.Write(pairs.Count);
        _writer.Write((byte)NrbfBinaryType.SystemClass);
        _writer.Write(NrbfTypeNames.TablePair);
        NrbfMemberType[] types = [new(NrbfBinaryType.String), new(NrbfBinaryType.Object)];
        foreach (var pair in pairs)
        {
            // The counter is raised first and then negated: after id 3 the pair becomes -4 and its
            // key gets 5. Pairs are not entered in the object ids, so nothing refers to them.
            WriteClassRecord(-++_lastId, NrbfTypeNames.TablePair, null, ["key", "value"], types, () =>
            {
                WriteString(pair.Key);
                WriteObjectSlot(pair.Value);
            });
        }
    }

    // As the framework's formatter does: the whole backing array (its unused slots empty) and the list's change count.
    private void WriteList(int id, System.Collections.IList list, Type elementType)
    {
        var listType = list.GetType();
        var capacity = (int)listType.GetProperty(nameof(List<int>.Capacity))!.GetValue(list)!;
        // The change count is a private field, hence the reflection; where no such int field is
        // found, 0 is written.
        var version = listType.GetField("_version", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(list) as int? ?? 0;
        // A list of 5 strings with capacity 8 gives an 8-element array: the 5 strings, then 3
        // nulls written as one run. For primitive elements the unused slots hold default values,
        // which are written like any other.
        var items = Array.CreateInstance(elementType, capacity);
        list.CopyTo(items, 0);
        // The element type must be a primitive, string, object or registered class; for anything
        // else this line or the type name below throws before the record is begun.
        NrbfMemberType[] types = [MemberTypeOf(elementType.MakeArrayType()), Int32Member, Int32Member];
        WriteClassRecord(id, NrbfTypeNames.List(QualifiedName(elementType)), null, ["_items", "_size", "_version"], types, () =>
        {
            WriteReference(items);
            _writer.Write(list.Count);
            _writer.Write(version);
        });
    }

    /// <summary>
    /// Picks the record form by the array's declared element type, not by what the elements hold.
    /// </summary>
    private void WriteArray(int id, Array array)
    {
        if (array.Rank != 1 || array.GetLowerBound(0) != 0)
            throw new NrbfException("Only one-dimensional, zero-based arrays can be written.");
        var elementType = array.GetType().GetElementType()!;
        if (NrbfPrimitives.TryGetCode(elementType, out var code))
        {
            _writer.Write((byte)NrbfRecordType.ArraySinglePrimitive);
            _writer.Write(id);
            _writer.Write(array.Length);
            // The code is stated once, so the elements follow as bare values with no record byte
            // or id.
            _writer.Write(code);
            foreach (var item in array)
                NrbfPrimitives.WriteValue(_writer, item);
        }
        else if (elementType == typeof(string))
        {
            _writer.Write((byte)NrbfRecordType.ArraySingleString);
            _writer.Write(id);
            _writer.Write(array.Length);
            WriteElements(array, item => WriteString((string)item));
        }
        else if (elementType == typeof(object))
        {
            _writer.Write((byte)NrbfRecordType.ArraySingleObject);
            _writer.Write(id);
            _writer.Write(array.Length);
            WriteElements(array, WriteObjectSlot);
        }
        else
        {
            // The array record names the declared element class, while each element's own record
            // is chosen later by its runtime type, so a registered subclass keeps its own
            // contract.
            var contract = _registry.ClassFor(elementType) ?? throw Unsupported(array.GetType());
            var libraryId = LibraryId(contract.LibraryName);
            _writer.Write((byte)NrbfRecordType.BinaryArray);
            _writer.Write(id);
            _writer.Write((byte)0);
            _writer.Write(1);
            _writer.Write(array.Length);
            _writer.Write((byte)NrbfBinaryType.Class);
            _writer.Write(contract.TypeName);
            _writer.Write(libraryId);
            WriteElements(array, WriteReferenceOrNull);
        }
    }

    /// <summary>
    /// Groups empty elements into runs and passes only non-null ones to writeItem. For a, null,
    /// null, b, null it writes a, a run of 2, b and a run of 1.
    /// </summary>
    private void WriteElements(Array array, Action<object> writeItem)
    {
        var nulls = 0;
        foreach (var item in array)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            writeItem(item);
        }
        // Closes a run that reaches the end of the array; without it the record would hold fewer
        // elements than its declared length.
        WriteNulls(nulls);
    }

    // A run of empty elements is one record, as the framework's formatter writes it.
    private void WriteNulls(int count)
    {
        // A count of 0 matches no branch and writes nothing, which lets WriteElements call this
        // before every item. A run of 255 still fits the one-byte form; 256 needs the four-byte
        // count.
        if (count == 1)
        {
            _writer.Write((byte)NrbfRecordType.ObjectNull);
        }
        else if (count is > 1 and < 256)
        {
            _writer.Write((byte)NrbfRecordType.ObjectNullMultiple256);
            _writer.Write((byte)count);
        }
        else if (count >= 256)
        {
            _writer.Write((byte)NrbfRecordType.ObjectNullMultiple);
            _writer.Write(count);
        }
    }

    /// <summary>
    /// The declared member types shape both the layout and the values, so types and
    /// contract.Members are walked by the same index. Member values are read only when this
    /// object's turn in the queue comes.
    /// </summary>
    private void WriteRegisteredClass(int id, object value, NrbfClassContract contract)
    {
        var types = contract.Members.Select(member => MemberTypeOf(member.Type)).ToList();
        WriteClassRecord(id, contract.TypeName, contract.LibraryName, contract.Members.Select(member => member.Name).ToList(), types, () =>
        {
            for (var i = 0; i < types.Count; i++)
                WriteTyped(types[i], contract.Members[i].GetValue(value));
        });
    }

    /// <summary>
    /// Serves an enumeration in an object slot, where the type name must travel with the number.
    /// Each one gets its own in-place record with the single member value__, and equal values are
    /// not shared. A member declared as the enumeration is written as a bare number by WriteTyped
    /// instead.
    /// </summary>
    private void WriteEnum(object value, NrbfEnumContract contract)
    {
        var underlying = Enum.GetUnderlyingType(contract.Type);
        NrbfPrimitives.TryGetCode(underlying, out var code);
        WriteClassRecord(-++_lastId, contract.TypeName, contract.LibraryName, ["value__"], [new(NrbfBinaryType.Primitive, code)], () =>
            NrbfPrimitives.WriteValue(_writer, Convert.ChangeType(value, underlying, System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The callback must write exactly one value per member, in the order of memberNames, because a
    /// reader has only the layout to tell where each value starts.
    /// </summary>
    private void WriteClassRecord(int id, string typeName, string? library, IReadOnlyList<string> memberNames, IReadOnlyList<NrbfMemberType> types, Action writeValues)
    {
        var libraryId = library is null ? 0 : LibraryId(library);

        // A layout is reused only by records of the same type with the same members (an empty table has one less).
        var layout = (typeName, library, string.Join('\n', memberNames));
        // The key leaves out the member types, so callers must pass the same types whenever type
        // name, library and member names are equal.
        if (_layouts.TryGetValue(layout, out var layoutId))
        {
            _writer.Write((byte)NrbfRecordType.ClassWithId);
            _writer.Write(id);
            _writer.Write(layoutId);
        }
        else
        {
            _layouts[layout] = id;
            _writer.Write((byte)(library is null ? NrbfRecordType.SystemClassWithMembersAndTypes : NrbfRecordType.ClassWithMembersAndTypes));
            _writer.Write(id);
            _writer.Write(typeName);
            _writer.Write(memberNames.Count);
            foreach (var name in memberNames)
                _writer.Write(name);
            // The format lists the type codes of all members before any additional information, so
            // these two loops cannot be merged.
            foreach (var type in types)
                _writer.Write((byte)type.BinaryType);
            foreach (var type in types)
                WriteAdditionalInfo(type);
            if (library is not null)
                _writer.Write(libraryId);
        }
        writeValues();
    }

    /// <summary>
    /// Adds what a type code leaves open: which primitive, or which class and library. Strings,
    /// objects, and arrays of either need nothing more and match no case.
    /// </summary>
    private void WriteAdditionalInfo(NrbfMemberType type)
    {
        switch (type.BinaryType)
        {
            case NrbfBinaryType.Primitive or NrbfBinaryType.PrimitiveArray:
                _writer.Write(type.PrimitiveCode);
                break;
            case NrbfBinaryType.SystemClass:
                _writer.Write(type.ClassName!);
                break;
            case NrbfBinaryType.Class:
                _writer.Write(type.ClassName!);
                _writer.Write(LibraryId(type.LibraryName!));
                break;
        }
    }

    /// <summary>
    /// The declared type decides the form, because the layout has already announced it: a primitive
    /// is written bare, while everything else starts with a record byte.
    /// </summary>
    private void WriteTyped(NrbfMemberType type, object? value)
    {
        switch (type.BinaryType)
        {
            case NrbfBinaryType.Primitive:
                // The layout announces an enumeration member as its underlying primitive, so the
                // value is converted to match: 3 in a byte-based enumeration goes out as the byte
                // 3.
                var primitive = value is Enum ? Convert.ChangeType(value, Enum.GetUnderlyingType(value.GetType()), System.Globalization.CultureInfo.InvariantCulture) : value;
                NrbfPrimitives.WriteValue(_writer, primitive ?? throw new NrbfException("A primitive member has no value."));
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

    /// <summary>
    /// A slot of type object says nothing about its content, so the value brings its own type: the
    /// int 5 becomes a MemberPrimitiveTyped record, the Int32 code and the number. Nullable members
    /// come here too, since a boxed nullable is either null or the plain value.
    /// </summary>
    private void WriteObjectSlot(object? value)
    {
        switch (value)
        {
            case null:
                _writer.Write((byte)NrbfRecordType.ObjectNull);
                break;
            case string text:
                WriteString(text);
                break;
            case Enum:
                WriteEnum(value, _registry.EnumFor(value.GetType()) ?? throw Unsupported(value.GetType()));
                break;
            case var _ when NrbfPrimitives.TryGetCode(value.GetType(), out var code):
                _writer.Write((byte)NrbfRecordType.MemberPrimitiveTyped);
                _writer.Write(code);
                NrbfPrimitives.WriteValue(_writer, value);
                break;
            case var _ when IsReferenceKind(value):
                WriteReference(value);
                break;
            default:
                throw Unsupported(value.GetType());
        }
    }

    /// <summary>
    /// A non-null string gets a fresh id and is written in full, even if the same text or instance
    /// came before, as strings never enter the object ids.
    /// </summary>
    private void WriteString(string? text)
    {
        if (text is null)
        {
            _writer.Write((byte)NrbfRecordType.ObjectNull);
            return;
        }
        _writer.Write((byte)NrbfRecordType.BinaryObjectString);
        _writer.Write(++_lastId);
        _writer.Write(text);
    }

    private void WriteReferenceOrNull(object? value)
    {
        if (value is null)
            _writer.Write((byte)NrbfRecordType.ObjectNull);
        else if (IsReferenceKind(value))
            WriteReference(value);
        else
            throw Unsupported(value.GetType());
    }

    // An object met again (shared, or part of a cycle) is referenced by the id it already has.
    private void WriteReference(object value)
    {
        // Only the first meeting assigns an id and queues the object. For a root table whose keys
        // a and b hold the same list, the table is 1, the comparer 2, the pair array 3, the first
        // pair -4, its key 5 and the list 6; the second pair is -7, its key 8, and its value
        // refers to 6 again.
        var known = _objectIds.TryGetValue(value, out var id);
        if (!known)
        {
            id = ++_lastId;
            _objectIds[value] = id;
            _pending.Enqueue((id, value));
        }
        _writer.Write((byte)NrbfRecordType.MemberReference);
        _writer.Write(id);
    }

    /// <summary>
    /// Returns the library's id, giving it one on first use. The list also keeps the order in which
    /// Write puts the library records before the body.
    /// </summary>
    private int LibraryId(string library)
    {
        foreach (var (known, knownId) in _libraries)
        {
            if (known == library)
                return knownId;
        }
        var id = ++_lastId;
        _libraries.Add((library, id));
        return id;
    }

    /// <summary>
    /// Translates a declared type into what a layout says about it. Enumerations become their
    /// underlying primitive and need no registration here; nullable types become Object so that
    /// null can be stored.
    /// </summary>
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
        // An array whose element type fits none of these cases, such as int[][], falls through to
        // the checks below and throws unless the array type itself is registered.
        if (type.IsSZArray)
        {
            var element = type.GetElementType()!;
            if (NrbfPrimitives.TryGetCode(element, out code))
                return new NrbfMemberType(NrbfBinaryType.PrimitiveArray, code);
            if (element == typeof(string))
                return new NrbfMemberType(NrbfBinaryType.StringArray);
            if (element == typeof(object))
                return new NrbfMemberType(NrbfBinaryType.ObjectArray);
            if (_registry.ClassFor(element) is { } elementContract)
                return new NrbfMemberType(NrbfBinaryType.Class, ClassName: elementContract.TypeName + "[]", LibraryName: elementContract.LibraryName);
        }
        if (IsList(type, out var listElement))
            return new NrbfMemberType(NrbfBinaryType.SystemClass, ClassName: NrbfTypeNames.List(QualifiedName(listElement)));
        if (type == typeof(Dictionary<string, object>))
            return new NrbfMemberType(NrbfBinaryType.SystemClass, ClassName: NrbfTypeNames.Table);
        if (_registry.ClassFor(type) is { } contract)
            return new NrbfMemberType(NrbfBinaryType.Class, ClassName: contract.TypeName, LibraryName: contract.LibraryName);
        throw Unsupported(type);
    }

    /// <summary>
    /// Builds the element name placed inside a list's type name, so it accepts fewer types than
    /// MemberTypeOf: a list, table or array as element throws unless it is registered.
    /// </summary>
    private string QualifiedName(Type type)
    {
        if (NrbfPrimitives.IsPrimitive(type) || type == typeof(string) || type == typeof(object))
            return NrbfTypeNames.SystemQualified(type.FullName!);
        if (_registry.ClassFor(type) is { } contract)
            return $"{contract.TypeName}, {contract.LibraryName}";
        throw Unsupported(type);
    }

    /// <summary>
    /// Tells which values get a positive id and a queued record. A subclass of the dictionary
    /// passes as a table, but a subclass of List does not count as a list and needs a registration.
    /// </summary>
    private bool IsReferenceKind(object value) =>
        value is Dictionary<string, object?> or Array || IsList(value.GetType(), out _) || _registry.ClassFor(value.GetType()) is not null;

    /// <summary>
    /// Matches List itself, not its subclasses or interfaces. elementType has meaning only when the
    /// result is true; otherwise it is just object.
    /// </summary>
    private static bool IsList(Type type, out Type elementType)
    {
        var isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        elementType = isList ? type.GetGenericArguments()[0] : typeof(object);
        return isList;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can put it after a throw
    /// expression.
    /// </summary>
    private static NrbfException Unsupported(Type type) =>
        new($"Values of type {type.FullName} cannot be written: only primitives, strings, tables, lists, arrays and registered classes and enumerations can.");

    /// <summary>
    /// Gives a table's entries a type of their own, so that they can wait in the queue and
    /// WriteReferenced can tell them from other objects.
    /// </summary>
    private sealed record TablePairs(IReadOnlyList<KeyValuePair<string, object?>> Items);
}
