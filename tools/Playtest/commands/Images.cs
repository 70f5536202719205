using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace Tidewick.Playtest;

/// <summary>
/// Looks at every file of a published build and fails on one whose code was built for another system: an assembly must be
/// plain IL or native code for the build's system and processor, and a native library must be one that system loads.
/// </summary>
static class Images
{
    /// <summary>A system and processor as a publish names them, such as win-x64 or osx-arm64.</summary>
    sealed record Target(string Name, string System, Machine Processor)
    {
        /// <summary>
        /// The machine that an assembly compiled ahead of time for this target carries in its header: the processor's own
        /// on Windows, and the processor's mixed with a mark of the system elsewhere, so that no other system loads it.
        /// </summary>
        public ushort ReadyToRunMachine => (ushort)((ushort)Processor ^ Marks[System]);

        public static readonly Dictionary<string, ushort> Marks = new() { ["win"] = 0, ["linux"] = 0x7B79, ["osx"] = 0x4644 };

        public static Target Parse(string name) => name.Split('-') is [var system and ("win" or "linux" or "osx"), var processor]
            ? new(name, system, processor switch
            {
                "x64" => Machine.Amd64,
                "arm64" => Machine.Arm64,
                _ => throw new PlaytestException($"The processor of '{name}' is not one the game is built for."),
            })
            : throw new PlaytestException($"'{name}' names no system the game is built for; say win-x64, linux-x64, osx-x64 or osx-arm64.");
    }

    public static void Run(Arguments arguments)
    {
        var folder = arguments.Subject;
        if (!Directory.Exists(folder))
            throw new PlaytestException($"There is no folder '{folder}'.");
        var target = Target.Parse(arguments.Text("for") ?? throw new PlaytestException("Say which system the build is for with --for."));
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        var foreign = files.Select(file => (file, fault: Fault(file, target))).Where(found => found.fault is not null).ToList();
        foreach (var (file, fault) in foreign)
            Console.Error.WriteLine($"{Path.GetRelativePath(folder, file)}: {fault}");
        if (foreign.Count > 0)
            throw new PlaytestException($"{foreign.Count} of the {files.Count} files in {folder} are not for {target.Name}.");
        Console.WriteLine($"All {files.Count} files in {folder} are plain IL, data or code for {target.Name}.");
    }

    /// <summary>What makes the file unfit for the target, or null when it is fit or holds no code.</summary>
    static string? Fault(string file, Target target)
    {
        using var stream = File.OpenRead(file);
        Span<byte> start = stackalloc byte[8];
        if (stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) < start.Length)
            return null;
        stream.Position = 0;
        if (start[0] == 'M' && start[1] == 'Z')
            return PortableFault(stream, target);
        if (start[0] == 0x7F && start[1] == 'E' && start[2] == 'L' && start[3] == 'F')
            return target.System == "linux" ? null : "a library for Linux";
        return MachOFault(start, stream, target);
    }

    static string? PortableFault(Stream stream, Target target)
    {
        using var reader = new PEReader(stream, PEStreamOptions.LeaveOpen);
        PEHeaders headers;
        try
        {
            headers = reader.PEHeaders;
        }
        catch (BadImageFormatException)
        {
            return "a damaged image";
        }
        var machine = (ushort)headers.CoffHeader.Machine;
        // The image that holds the native code of all assemblies compiled together has no IL of its own, and their machine.
        if (headers.CorHeader is not { } managed)
            return machine == target.ReadyToRunMachine ? null : $"native code for {Describe(machine)}";
        if (managed.ManagedNativeHeaderDirectory.Size > 0)
            return machine == target.ReadyToRunMachine ? null : $"compiled ahead of time for {Describe(machine)}";
        if (!managed.Flags.HasFlag(CorFlags.ILOnly))
            return target.System == "win" && machine == (ushort)target.Processor ? null : $"mixed code for {Describe(machine)}";
        return machine == (ushort)Machine.I386 || machine == (ushort)target.Processor ? null : $"IL for {(Machine)machine} only";
    }

    /// <summary>A library for macOS: one processor's, or a universal one that holds several.</summary>
    static string? MachOFault(ReadOnlySpan<byte> start, Stream stream, Target target)
    {
        const uint Thin = 0xFEEDFACF, Universal = 0xCAFEBABE, Arm64 = 0x0100000C, X64 = 0x01000007;
        var wanted = target.Processor == Machine.Arm64 ? Arm64 : X64;
        if (BinaryPrimitives.ReadUInt32LittleEndian(start) == Thin)
        {
            if (target.System != "osx")
                return "a library for macOS";
            return BinaryPrimitives.ReadUInt32LittleEndian(start[4..]) == wanted ? null : "a library for macOS on another processor";
        }
        if (BinaryPrimitives.ReadUInt32BigEndian(start) != Universal)
            return null;
        // Java class files begin the same way; theirs is followed by a version far above any count of processors.
        var count = BinaryPrimitives.ReadUInt32BigEndian(start[4..]);
        if (count is 0 or > 16)
            return null;
        if (target.System != "osx")
            return "a library for macOS";
        Span<byte> entry = stackalloc byte[20];
        stream.Position = 8;
        for (var i = 0; i < count; i++)
        {
            if (stream.ReadAtLeast(entry, entry.Length, throwOnEndOfStream: false) < entry.Length)
                return "a damaged library for macOS";
            if (BinaryPrimitives.ReadUInt32BigEndian(entry) == wanted)
                return null;
        }
        return "a library for macOS on other processors";
    }

    /// <summary>The system and processor that a machine in a header names.</summary>
    static string Describe(ushort machine) =>
        (from mark in Target.Marks
         from processor in new[] { Machine.Amd64, Machine.Arm64, Machine.I386 }
         where ((ushort)processor ^ mark.Value) == machine
         select $"{mark.Key} on {processor} (machine 0x{machine:X4})").FirstOrDefault() ?? $"machine 0x{machine:X4}";
}
