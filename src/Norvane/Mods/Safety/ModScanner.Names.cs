namespace Norvane.Mods;

public static partial class ModScanner
{
    // The game's own file library: a facade over the data folder, and the key-value file the settings live in.
    const string SaveFileFacade = "Norvane.Engine.Storage.Disk";
    const string SaveFileSettingsClass = "Norvane.Engine.Storage.KeyValueFile";
    const string SettingsFileClass = "Norvane.Settings.SettingsFile";
    const string SaveFileSettingsPathField = "path";

    /// <summary>
    /// The game's fields that choose which of the player's save files the game writes or reads next: set by a mod, the
    /// game's own saving writes the running day over another run, or reads one the player never chose.
    /// </summary>
    static readonly HashSet<(string Type, string Field)> SaveChoiceFields =
    [
        ("Norvane.Store.PlayerStore", "saveSlotId"),
        ("Norvane.Menu.NewGameData", "saveSlot"),
        ("Norvane.Menu.NewGameData", "saveFile"),
    ];
    const string UnsafeAccessorAttribute = "System.Runtime.CompilerServices.UnsafeAccessorAttribute";
    const string UnsafeAccessorTypeAttribute = "System.Runtime.CompilerServices.UnsafeAccessorTypeAttribute";

    const string GameModule = "Norvane";
    const string EngineModule = "Norvane.Engine";
    const string DesktopModule = "Norvane.Desktop";

    public sealed partial class Pass
    {
        public static readonly string[] FileTypes =
        [
            "System.IO.File",
            "System.IO.FileStream",
            "System.IO.Directory",
            "System.IO.FileInfo",
            "System.IO.DirectoryInfo",
            "System.IO.FileSystemInfo",
            "System.IO.FileSystemWatcher",
            "System.IO.DriveInfo",
            "System.IO.Compression.ZipFile",
            "System.IO.Compression.ZipFileExtensions",
            "System.IO.RandomAccess",
            "Microsoft.Win32.Registry",
            "Microsoft.Win32.RegistryKey",
            "Microsoft.VisualBasic.FileSystem",
            "Microsoft.VisualBasic.FileIO.FileSystem",
            // A file by its handle, with no path to see; the user's certificate stores, trusted roots among them.
            "Microsoft.Win32.SafeHandles.SafeFileHandle",
            "System.Security.Cryptography.X509Certificates.X509Store",
            // The patching library's log, at a path of its own choosing or the environment's.
            "HarmonyLib.FileLog",
        ];

        /// <summary>The option of <c>Environment.GetFolderPath</c> that makes the folder where it is missing.</summary>
        const int SpecialFolderCreate = (int)Environment.SpecialFolderOption.Create;

        /// <summary>The patching library's switches of its log, a file at a path of its own or the environment's.</summary>
        public static readonly (string Type, string Field)[] DebugLogSwitches =
        [
            ("HarmonyLib.Harmony", "DEBUG"),
            ("HarmonyLib.HarmonyMethod", "debug"),
        ];

        /// <summary>The patching library's attribute that switches its log on for one patch class or method.</summary>
        public const string DebugLogAttribute = "HarmonyLib.HarmonyDebug";

        public static readonly string[] FilePrefixes =
        [
            "System.IO.IsolatedStorage.",
            "System.IO.MemoryMappedFiles.",
            "System.IO.Enumeration.",
            "System.Formats.Tar.",
            "System.IO.Pipes.",
            // The debug-symbol writer beside the code reader reads and writes symbol files at any path.
            "Mono.CompilerServices.SymbolWriter.",
        ];

        /// <summary>Every method of the game's file facade takes a path into or out of the data folder.</summary>
        public static readonly string[] SaveFilePathMethods =
        [
            "FullPath",
            "Exists",
            "LastWriteTime",
            "List",
            "ReadText",
            "WriteText",
            "AppendText",
            "Copy",
            "Move",
            "Delete",
        ];

        /// <summary>
        /// The engine's and the game's calls that read, write or delete files at a path the caller gives, wherever it
        /// leads: none of them is the mod API, which keeps a mod to its own folders.
        /// </summary>
        public static readonly (string Type, string Method)[] EnginePathCalls =
        [
            ("Norvane.Engine.Drawing.Texture", "Load"),
            ("Norvane.Engine.Drawing.Texture", "SavePng"),
            ("Norvane.Engine.Localization.StringTable", "ReadFolder"),
            ("Norvane.Engine.Typography.Font", ".ctor"),
            ("Norvane.Engine.Hosting.Driver", "SavePicture"),
            ("Norvane.Engine.Hosting.HeadlessHost", ".ctor"),
            ("Norvane.Run.SaveFiles", "ImportFromFile"),
            ("Norvane.Run.LogWriter", "DeleteOldLogs"),
            // Both look at whatever path they are handed: whether it is there, where its links lead, when it changed.
            ("Norvane.Run.SaveFiles", "BuildPreviewFromStore"),
            ("Norvane.Engine.Hosting.Folders", "Inside"),
        ];

        public static readonly string[] PathStringTypes =
        [
            "System.Xml.Linq.XDocument",
            "System.Xml.Linq.XElement",
            "System.Xml.XmlDocument",
            "System.Xml.XmlReader",
            "System.Xml.XmlWriter",
        ];

        public static readonly string[] NetworkPrefixes =
        [
            "System.Net.",
            "Norvane.Engine.Hosting.IWebClient",
            "Norvane.Engine.Hosting.Web",
        ];

        // Building a certificate's chain fetches whatever issuers, revocation lists and status answers the certificate
        // names, from the addresses written in it.
        public static readonly string[] NetworkTypes =
        [
            "System.Security.Cryptography.X509Certificates.X509Chain",
            // Hears every event source of the process, the network's among them: each request made in it, other mods'
            // too, with its address.
            "System.Diagnostics.Tracing.EventListener",
            // Hears every meter of the process in the same way: the runtime's own count each request with its server
            // and scheme.
            "System.Diagnostics.Metrics.MeterListener",
        ];

        /// <summary>Calls of classes that otherwise only handle a path's text, which make or open the file.</summary>
        public static readonly (string Type, string Method)[] FileCalls =
        [
            ("System.IO.Path", "GetTempFileName"),
            // The terminal's own streams, past the game's writers that keep its control characters plain: one of
            // them sets the system's clipboard.
            ("System.Console", "OpenStandardOutput"),
            ("System.Console", "OpenStandardError"),
            // What the player types into the terminal, whatever they type it for.
            ("System.Console", "OpenStandardInput"),
            ("System.Console", "get_In"),
            ("System.Console", "Read"),
            ("System.Console", "ReadLine"),
            ("System.Console", "ReadKey"),
            ("System.Console", "get_KeyAvailable"),
            // The terminal's title, which the runtime writes straight to the terminal inside a command of its own with
            // the text as handed: a bell in it ends that command and starts another.
            ("System.Console", "set_Title"),
            // The console's other terminal members send commands of their own: a bell, a cleared screen that takes the
            // player's scrollback with it, a cursor moved over lines already printed or left hidden after the game ends,
            // colours, the window's and buffer's size, the terminal's code pages. Where the cursor stands is asked of the
            // terminal with a command, its answer read from what the player types.
            ("System.Console", "Beep"),
            ("System.Console", "Clear"),
            ("System.Console", "ResetColor"),
            ("System.Console", "SetCursorPosition"),
            ("System.Console", "GetCursorPosition"),
            ("System.Console", "get_CursorLeft"),
            ("System.Console", "set_CursorLeft"),
            ("System.Console", "get_CursorTop"),
            ("System.Console", "set_CursorTop"),
            ("System.Console", "set_CursorVisible"),
            ("System.Console", "set_CursorSize"),
            ("System.Console", "set_ForegroundColor"),
            ("System.Console", "set_BackgroundColor"),
            ("System.Console", "MoveBufferArea"),
            ("System.Console", "SetBufferSize"),
            ("System.Console", "set_BufferWidth"),
            ("System.Console", "set_BufferHeight"),
            ("System.Console", "SetWindowSize"),
            ("System.Console", "SetWindowPosition"),
            ("System.Console", "set_WindowWidth"),
            ("System.Console", "set_WindowHeight"),
            ("System.Console", "set_WindowLeft"),
            ("System.Console", "set_WindowTop"),
            ("System.Console", "set_InputEncoding"),
            ("System.Console", "set_OutputEncoding"),
            // The computer's mounted drives, read from the system's own table of them, as the drives' class reads it.
            ("System.Environment", "GetLogicalDrives"),
            // The engine's default data folder, which it makes where it is missing.
            ("Norvane.Engine.Hosting.Folders", "get_DefaultData"),
            // The engine's picture of the screen, which the capability table counts with files as it counts every
            // screen capture.
            ("Norvane.Engine.Hosting.Screen", "Capture"),
            // The system's clipboard holds whatever the player last copied anywhere, and what they paste next.
            ("Norvane.Engine.Hosting.IHost", "get_Clipboard"),
            ("Norvane.Engine.Hosting.IHost", "set_Clipboard"),
            ("Norvane.Engine.Hosting.HeadlessHost", "get_Clipboard"),
            ("Norvane.Engine.Hosting.HeadlessHost", "set_Clipboard"),
        ];

        /// <summary>Calls of harmless classes that build a certificate's chain behind the caller's back.</summary>
        public static readonly (string Type, string Method)[] NetworkCalls =
        [
            ("System.Security.Cryptography.X509Certificates.X509Certificate2", "Verify"),
            ("System.Security.Cryptography.X509Certificates.X509Certificate2Collection", "Find"),
            // Listeners of the whole process, handed every request made in it, other mods' among them, to read and change.
            ("System.Diagnostics.DiagnosticListener", "get_AllListeners"),
            ("System.Diagnostics.ActivitySource", "AddActivityListener"),
        ];

        public static readonly string[] NetworkExceptions =
        [
            "System.Net.WebUtility",
            "System.Net.IPAddress",
            "System.Net.IPEndPoint",
            "System.Net.Mime.",
        ];

        /// <summary>
        /// Network classes that start a program as well: where the game may not open raw sockets (on Linux, for any
        /// player but the administrator), the runtime's ping has the system's ping program send for it.
        /// </summary>
        public static readonly string[] ProgramStartingNetworkTypes = ["System.Net.NetworkInformation.Ping"];

        public static readonly string[] ProcessTypes =
        [
            "System.Diagnostics.Process",
            "System.Diagnostics.ProcessStartInfo",
            // Its Shell starts a program; the rest of it is of no use to a mod.
            "Microsoft.VisualBasic.Interaction",
            "Microsoft.Win32.SafeHandles.SafeProcessHandle",
        ];

        /// <summary>
        /// Components that only a development build starts: they read and delete request files and write reports
        /// outside any mod's folder.
        /// </summary>
        public static readonly string[] DevelopmentTools = ["Norvane.Settings.PortLayoutDump"];

        /// <summary>The engine's calls that open a link in the player's browser.</summary>
        public static readonly (string Type, string Method)[] OpenLinkCalls =
        [
            ("Norvane.Engine.Hosting.IHost", "OpenLink"),
            ("Norvane.Engine.Hosting.IStorePlatform", "OpenInOverlay"),
            ("Norvane.Engine.Hosting.IWorkshopClient", "OpenInOverlay"),
            ("Norvane.Desktop.DesktopHost", "OpenLink"),
            // The title's and the pause menu's links, which a mod's code could follow with no click of the player's.
            ("Norvane.Menu.MainMenuUIController", "DiscordLink"),
            ("Norvane.Menu.MainMenuUIController", "OnWishlistLink"),
            ("Norvane.Menu.MainMenuUIController", "OnSurveyLink"),
            ("Norvane.Menu.MainMenuUIController", "OnCreatorLink"),
            ("Norvane.Menu.MainMenuUIController", "OnPrivacyPolicyClick"),
            ("Norvane.Run.EscapeUIManager", "OnDiscordClicked"),
            ("Norvane.Run.EscapeUIManager", "OnWishListClicked"),
            ("Norvane.Run.EscapeUIManager", "OnFeedbackClicked"),
            ("Norvane.Mods.ModWorkshop", "OpenUrl"),
            ("Norvane.Mods.ModWorkshop", "OpenHub"),
            ("Norvane.Mods.ModWorkshop", "OpenItemPage"),
            // The book editor hands a file or folder to the system, which opens it with whatever program it likes.
            ("Norvane.Paper.PaperEditorFiles", "OpenFile"),
            ("Norvane.Paper.PaperEditorFiles", "OpenFolder"),
        ];

        /// <summary>
        /// What a mod may ask of the mod-safety classes by a plain call: which mods there are and what a capability
        /// means. Anything else of theirs, and any of their fields, could change what the player approved.
        /// </summary>
        public static readonly string[] GuardReads =
        [
            "ModLoader.get_Mods",
            "ModLoader.get_ModsPath",
            "ModLoader.GetModLabel",
            "ModLoader.IsModEnabled",
            "ModLoader.IsValidModId",
            "ModCapability.IsKnown",
            "ModCapability.DisplayName",
            "ModCapability.FormatList",
            "ModCapability.AskedList",
            "ModCapability.Order",
            "ModCapability.FormatIds",
            "ModCapability.Undeclared",
        ];

        /// <summary>
        /// The names under which the approvals, the enabled order, the publishers and the trust list are kept: a
        /// mod that writes them there needs no call into the mod-safety classes to approve or enable anything.
        /// </summary>
        public static readonly string[] TrustStoreNames =
        [
            ModTrust.Key,
            ModTrust.FirstApprovalsKey,
            ModTrust.ApprovedNamesKey,
            ModLoader.ModOrderKey,
            ModLoader.AskAtStartKey,
            ModLoader.DeveloperModeAtStartKey,
            ModWorkshop.OWNERS_KEY,
            ModTrustList.CacheFile,
        ];

        /// <summary>Writing to the settings file, where the approvals and the mod order are kept among the options.</summary>
        public static readonly (string Type, string Method)[] SettingsWrites =
        [
            (SettingsFileClass, "Write"),
            (SaveFileSettingsClass, "Set"),
            (SaveFileSettingsClass, "Delete"),
        ];

        /// <summary>
        /// What a mod may do with the settings file: read a key, or write or delete one it names. Every other member,
        /// those there now and any the file grows, is refused: writing from nothing, from a copy read earlier, or
        /// holding the file open across the mod's own code each writes or rolls back every key at once, the approvals
        /// and the mod order among them, whatever key the mod names. A mod keeps its own keys through its config.
        /// </summary>
        public static readonly (string Type, string Member)[] SettingsKeyMembers =
        [
            (SaveFileSettingsClass, ".ctor"),
            (SaveFileSettingsClass, "get_Default"),
            (SaveFileSettingsClass, "get_FullPath"),
            (SaveFileSettingsClass, "get_Exists"),
            (SaveFileSettingsClass, "Has"),
            (SaveFileSettingsClass, "Get"),
            (SaveFileSettingsClass, "Set"),
            (SaveFileSettingsClass, "Delete"),
            (SaveFileSettingsClass, "Fill"),
            (SettingsFileClass, "Has"),
            (SettingsFileClass, "Read"),
            (SettingsFileClass, "Write"),
            (SettingsFileClass, "TakeResetNews"),
        ];

        public static bool IsWholeSettingsWrite(string type, string member) =>
            type is SaveFileSettingsClass or SettingsFileClass && !SettingsKeyMembers.Contains((type, member));

        /// <summary>The game's class that keeps the player's saves, their history and the index of them.</summary>
        const string GameSavesClass = "Norvane.Run.SaveFiles";

        /// <summary>Its members that only make a file's name or sort names, and touch no file.</summary>
        static readonly string[] SaveNameHelpers =
        [
            "PreviewKey",
            "PendingFile",
            "Slot",
            "HistoryFile",
            "AbsolutePath",
            "IsHistoryStem",
            "TrimHistory",
            "get_HistoryStem",
        ];

        /// <summary>Its members that act on whatever file of the data folder they are named.</summary>
        static readonly string[] SaveFilesTakingAnyName = ["QuarantineFile"];

        /// <summary>The JSON library's calls that write a text into an object they are handed, by its members' names.</summary>
        public static readonly (string Type, string Method)[] JsonPopulators =
        [
            ("Newtonsoft.Json.JsonConvert", "PopulateObject"),
            ("Newtonsoft.Json.JsonSerializer", "Populate"),
        ];

        /// <summary>
        /// Calls that write a text's values into the fields of whatever object they are given, by the fields' names:
        /// reflection on a class the scan cannot know, a record of the mod system as likely as any.
        /// </summary>
        public static readonly (string Type, string Method)[] Populators =
        [
            // Conversions and operators bound late: whatever operator the class of the value declares is called.
            ("Microsoft.VisualBasic.Conversion", "CTypeDynamic"),
            ("Microsoft.VisualBasic.CompilerServices.Conversions", "ChangeType"),
            ("Microsoft.VisualBasic.CompilerServices.Conversions", "FallbackUserDefinedConversion"),
            (SaveFileSettingsClass, "Fill"),
        ];

        /// <summary>
        /// The developer console run from code: it reaches every command by its name, the mod-safety ones among them,
        /// which load a trust list of the caller's choosing.
        /// </summary>
        public static readonly (string Type, string Method)[] ConsoleRuns =
        [
            ("Norvane.Engine.Diagnostics.DevConsole", "Run"),
            ("Norvane.Engine.Diagnostics.CommandSet", "Run"),
            ("Norvane.Engine.Diagnostics.ConsoleCommand", "Run"),
        ];

        /// <summary>
        /// Ways to set code going on another thread without what flows with the caller's code: the game would no
        /// longer know whose code it is, nor which mod to leave off when it takes the game down.
        /// </summary>
        public static readonly (string Type, string Method)[] UntracedStarts =
        [
            ("System.Threading.ExecutionContext", "SuppressFlow"),
            ("System.Threading.ThreadPool", "UnsafeQueueUserWorkItem"),
            ("System.Threading.ThreadPool", "UnsafeRegisterWaitForSingleObject"),
            ("System.Threading.ThreadPool", "UnsafeQueueNativeOverlapped"),
            ("System.Threading.Thread", "UnsafeStart"),
            ("System.Threading.CancellationToken", "UnsafeRegister"),
        ];

        /// <summary>
        /// The process's own settings, which the runtime and the game read back as facts: the program's folder is one
        /// of the runtime's data, and its switches turn on what the check counts on staying off.
        /// </summary>
        public static readonly (string Type, string Method)[] ProcessStateSetters =
        [
            ("System.AppContext", "SetData"),
            ("System.AppContext", "SetSwitch"),
            ("System.AppDomain", "SetData"),
            // The crypto library's table of names, which every later lookup of an algorithm by name in the process reads.
            ("System.Security.Cryptography.CryptoConfig", "AddAlgorithm"),
            ("System.Security.Cryptography.CryptoConfig", "AddOID"),
            // The trace propagator, which every request made in the process hands its headers to.
            ("System.Diagnostics.DistributedContextPropagator", "set_Current"),
            // The process's table of encodings by name, which every reader of a named encoding asks first.
            ("System.Text.Encoding", "RegisterProvider"),
        ];

        /// <summary>
        /// Settings of the JSON library that every later read and write in the process follows, the game's own reading
        /// of its approvals and trust list among them.
        /// </summary>
        public static readonly (string Type, string Method)[] GlobalReaderSettings =
        [
            ("Newtonsoft.Json.JsonConvert", "set_DefaultSettings"),
        ];

        /// <summary>
        /// The patching library's switches, which every method it builds after follows, for whichever mod or the game
        /// asks: how it is built, and where it is written out as a module.
        /// </summary>
        public static readonly (string Type, string Method)[] PatchingSwitches =
        [
            (PatchingMainClass, "SetSwitch"),
            (PatchingMainClass, "ClearSwitch"),
        ];

        /// <summary>
        /// A serializer's resolver, unless the code set one on it, is the JSON library's own for the whole process:
        /// its contracts (converters, value providers, callbacks, naming) are the library's reflection over every
        /// class, and one changed there changes how the game and every other mod read and write their texts.
        /// </summary>
        public static readonly (string Type, string Method)[] SharedReaderState =
        [
            ("Newtonsoft.Json.JsonSerializer", "get_ContractResolver"),
        ];

        /// <summary>
        /// What the compiler's own generators stamp on the code they write (a pattern made at build time, a JSON
        /// reader written out ahead): a name and a version, which nothing compiles from.
        /// </summary>
        public static readonly HashSet<string> BuildTimeMarkers = ["System.CodeDom.Compiler.GeneratedCodeAttribute"];

        /// <summary>Whether the named class loads, makes or compiles code.</summary>
        public static bool IsDynamicCodeName(string typeName) =>
            DynamicCodePrefixes.Any(typeName.StartsWith) && !BuildTimeMarkers.Contains(typeName);

        public static readonly string[] DynamicCodePrefixes =
        [
            "System.Reflection.Emit.",
            "System.Runtime.Loader.",
            "System.CodeDom.",
            "Microsoft.CSharp.CSharpCodeProvider",
            "System.Runtime.Serialization.Formatters.",
            "System.Runtime.Serialization.NetDataContractSerializer",
            // The code reader beside the game writes modules as readily as it reads them, over the game's own too.
            "Mono.Cecil.",
            // A transpiler writes a method's instructions anew while the game runs: its instructions, its matcher and
            // the library's ready-made transpilers.
            "HarmonyLib.Code",
            "HarmonyLib.Transpilers",
        ];

        public static readonly string[] ReflectionExternalPrefixes =
        [
            "Microsoft.CSharp.RuntimeBinder.",
            "System.Runtime.CompilerServices.CallSite",
            // The other language's late binding and calls by name.
            "Microsoft.VisualBasic.CompilerServices.NewLateBinding",
            "Microsoft.VisualBasic.CompilerServices.LateBinding",
            "Microsoft.VisualBasic.CompilerServices.Versioned",
            // Members of whatever class an object turns out to be, read and written by name.
            "System.ComponentModel.TypeDescriptor",
            "System.ComponentModel.MemberDescriptor",
            "System.ComponentModel.PropertyDescriptor",
            "System.ComponentModel.EventDescriptor",
            // The component model's other makers and fillers: classes named in attributes made, members of whatever
            // object is handed over set by the names in a mod's resources, designer code run from descriptions.
            "System.ComponentModel.ComponentResourceManager",
            "System.ComponentModel.LicenseManager",
            "System.ComponentModel.AttributeCollection",
            "System.ComponentModel.Design.Serialization.",
            // A class registered by its name, whose set-up runs when its factory is asked for.
            "System.Data.Common.DbProviderFactories",
        ];

        /// <summary>
        /// The crypto library makes an object of whatever class a text names, with the arguments handed on: its name
        /// table's own call and every algorithm's factory taking a name.
        /// </summary>
        public static bool MakesByName(string typeName, Mono.Cecil.MethodReference method) =>
            typeName.StartsWith("System.Security.Cryptography.", StringComparison.Ordinal)
            && method.Name is "CreateFromName" or "Create"
            && !method.HasThis
            && method.Parameters is [{ ParameterType.FullName: "System.String" }, ..];

        /// <summary>
        /// The runtime's attributes that name a class by its text, which the component model, the debugger's helpers,
        /// the serializers and the trimmer's hints look up or make; a test lists them again from the runtime.
        /// </summary>
        public static readonly HashSet<string> ClassNamingAttributes =
        [
            "System.ComponentModel.AttributeProviderAttribute",
            "System.ComponentModel.Design.Serialization.DefaultSerializationProviderAttribute",
            "System.ComponentModel.Design.Serialization.DesignerSerializerAttribute",
            "System.ComponentModel.Design.Serialization.RootDesignerSerializerAttribute",
            "System.ComponentModel.DesignerAttribute",
            "System.ComponentModel.EditorAttribute",
            "System.ComponentModel.InstallerTypeAttribute",
            "System.ComponentModel.LicenseProviderAttribute",
            "System.ComponentModel.PropertyTabAttribute",
            "System.ComponentModel.ProvidePropertyAttribute",
            "System.ComponentModel.ToolboxItemAttribute",
            "System.ComponentModel.TypeConverterAttribute",
            "System.ComponentModel.TypeDescriptionProviderAttribute",
            "System.Diagnostics.CodeAnalysis.DynamicDependencyAttribute",
            "System.Diagnostics.DebuggerTypeProxyAttribute",
            "System.Diagnostics.DebuggerVisualizerAttribute",
            "System.Runtime.CompilerServices.UnsafeAccessorTypeAttribute",
            "System.Windows.Markup.ValueSerializerAttribute",
        ];

        /// <summary>Attributes whose "type name" is the name of an element in a document, never a class's.</summary>
        public static readonly HashSet<string> DocumentTypeNameAttributes =
        [
            "System.Xml.Serialization.SoapTypeAttribute",
            "System.Xml.Serialization.XmlTypeAttribute",
        ];

        /// <summary>Where a name goes in that the crypto library later makes an object of, whatever class it names.</summary>
        public static readonly HashSet<(string Type, string Member)> MakersOfAKeptName =
        [
            ("System.Security.Cryptography.SignatureDescription", "set_DigestAlgorithm"),
            ("System.Security.Cryptography.SignatureDescription", "set_FormatterAlgorithm"),
            ("System.Security.Cryptography.SignatureDescription", "set_DeformatterAlgorithm"),
            ("System.Security.Cryptography.PasswordDeriveBytes", "set_HashName"),
            ("System.Security.Cryptography.PKCS1MaskGenerationMethod", "set_HashName"),
        ];

        public static readonly string[] AssemblyLoadMethods =
        [
            "Load",
            "LoadFrom",
            "LoadFile",
            "LoadWithPartialName",
            "ReflectionOnlyLoad",
            "ReflectionOnlyLoadFrom",
            "UnsafeLoadFrom",
            "LoadModule",
        ];

        public static readonly string[] AppDomainLoadMethods =
        [
            "Load",
            "DefineDynamicAssembly",
            "ExecuteAssembly",
            "ExecuteAssemblyByName",
            "CreateInstanceFrom",
            "CreateInstanceFromAndUnwrap",
            "CreateInstance",
            "CreateInstanceAndUnwrap",
        ];

        public static readonly string[] NativeTypes =
        [
            "System.Runtime.InteropServices.Marshal",
            "System.Runtime.InteropServices.NativeLibrary",
            "System.Runtime.InteropServices.NativeMemory",
            "System.Runtime.CompilerServices.Unsafe",
            // A span over memory of any length, an object from any address, a typed view of raw memory.
            "System.Runtime.InteropServices.MemoryMarshal",
            "System.Runtime.InteropServices.GCHandle",
            "System.Runtime.InteropServices.PinnedGCHandle",
            "System.Runtime.InteropServices.WeakGCHandle",
            "System.Runtime.InteropServices.ComWrappers",
            "System.Reflection.Pointer",
            // The patching library's raw memory writes and jumps.
            "HarmonyLib.Memory",
            // Its keys come from a crypto library's engines and providers, which it loads by name or by path.
            "System.Security.Cryptography.SafeEvpPKeyHandle",
        ];

        /// <summary>
        /// Calls that make a type, a method or a field of any number, or a value of any type of raw bytes: what the
        /// runtime then does with it reads and writes memory as a pointer would.
        /// </summary>
        public static readonly (string Type, string Method)[] NativeCalls =
        [
            ("System.RuntimeTypeHandle", "FromIntPtr"),
            ("System.RuntimeMethodHandle", "FromIntPtr"),
            ("System.RuntimeFieldHandle", "FromIntPtr"),
            ("System.Runtime.CompilerServices.RuntimeHelpers", "Box"),
            // Memory handed out as other code left it: what the game or another mod wrote there last, their settings
            // and their secrets among it.
            ("System.Buffers.ArrayPool`1", "get_Shared"),
            ("System.Buffers.MemoryPool`1", "get_Shared"),
            ("System.GC", "AllocateUninitializedArray"),
            // The text builders of the library beside the game rent their buffers from those pools and give them back
            // when disposed: what they hand out of the buffer is memory as other code left it, or will use next.
            ("Cysharp.Text.Utf16ValueStringBuilder", "AsSpan"),
            ("Cysharp.Text.Utf16ValueStringBuilder", "AsMemory"),
            ("Cysharp.Text.Utf16ValueStringBuilder", "AsArraySegment"),
            ("Cysharp.Text.Utf16ValueStringBuilder", "GetMemory"),
            ("Cysharp.Text.Utf16ValueStringBuilder", "GetSpan"),
            ("Cysharp.Text.Utf8ValueStringBuilder", "AsSpan"),
            ("Cysharp.Text.Utf8ValueStringBuilder", "AsMemory"),
            ("Cysharp.Text.Utf8ValueStringBuilder", "AsArraySegment"),
            ("Cysharp.Text.Utf8ValueStringBuilder", "GetMemory"),
            ("Cysharp.Text.Utf8ValueStringBuilder", "GetSpan"),
            // So do the runtime's pipes, whose pool is the shared one unless they are given another, and any writer
            // that hands out room in a buffer of its own, which may be pooled.
            ("System.IO.Pipelines.PipeOptions", "get_Pool"),
            ("System.IO.Pipelines.PipeWriter", "GetMemory"),
            ("System.IO.Pipelines.PipeWriter", "GetSpan"),
            ("System.Buffers.IBufferWriter`1", "GetMemory"),
            ("System.Buffers.IBufferWriter`1", "GetSpan"),
        ];

        /// <summary>
        /// Calls that change what the programs the game starts will do: its own restart and any helper inherit them.
        /// </summary>
        public static readonly (string Type, string Method)[] ProcessCalls =
        [
            ("System.Environment", "SetEnvironmentVariable"),
            // Ending the game's own process is acting on a process: done inside another mod's start, it would have
            // that mod blamed and turned off.
            ("System.Environment", "Exit"),
            ("System.Environment", "FailFast"),
            // The game's own quit, and its public ways there, end it as cleanly as the player's click: done at every
            // start before the title, the player never reaches the mod screen to turn the mod off.
            ("Norvane.Engine.Hosting.App", "Quit"),
            ("Norvane.Space.GameMaster", "QuitToDesktop"),
            ("Norvane.Menu.MainMenuUIController", "OnExitClick"),
            ("Norvane.Run.EscapeUIManager", "OnExit"),
            // A failed assertion ends the process as a fail-fast does, with nothing left to catch it.
            ("System.Diagnostics.Trace", "Assert"),
            ("System.Diagnostics.Trace", "Fail"),
            ("System.Diagnostics.Debug", "Assert"),
            ("System.Diagnostics.Debug", "Fail"),
            ("System.Diagnostics.Debug", "SetProvider"),
            ("System.Diagnostics.DebugProvider", "Fail"),
            ("System.Diagnostics.DebugProvider", "FailCore"),
            ("System.Diagnostics.TraceListener", "Fail"),
            ("System.Diagnostics.DefaultTraceListener", "Fail"),
            // With no debugger there, a break ends the process and a launch starts one.
            ("System.Diagnostics.Debugger", "Launch"),
            ("System.Diagnostics.Debugger", "Break"),
            ("System.Diagnostics.Debugger", "BreakForUserUnhandledException"),
            // Answering the system's signals decides whether the player can end the game.
            ("System.Runtime.InteropServices.PosixSignalRegistration", "Create"),
            ("System.Console", "add_CancelKeyPress"),
            // Taking the terminal's Ctrl+C as a key stops it ending the game, as answering the signal does.
            ("System.Console", "set_TreatControlCAsInput"),
        ];

        /// <summary>
        /// Calls that load, or make, code while the game runs, beside the loading classes themselves. The runtime's
        /// loading of modules is reached through the application domain as well as through its loading contexts: a
        /// listener there supplies the modules, classes and resources the runtime asks for, or hears of every module it
        /// loads, inside whatever code set the loading off.
        /// </summary>
        public static readonly (string Type, string Method)[] DynamicCodeCalls =
        [
            ("System.AppDomain", "add_AssemblyLoad"),
            ("System.AppDomain", "add_AssemblyResolve"),
            ("System.AppDomain", "add_TypeResolve"),
            ("System.AppDomain", "add_ResourceResolve"),
            ("System.AppDomain", "add_ReflectionOnlyAssemblyResolve"),
            // The expression trees emit a delegate type of their own for a signature that no ready-made one fits.
            ("System.Linq.Expressions.Expression", "GetDelegateType"),
        ];

        /// <summary>
        /// An expression tree's lambda made with no delegate type named: it takes the one its parameters call for,
        /// emitted while the game runs when no ready-made one fits.
        /// </summary>
        public static bool MakesItsOwnDelegateType(string typeName, Mono.Cecil.MethodReference method) =>
            typeName == "System.Linq.Expressions.Expression"
            && method.Name == "Lambda"
            && method is not Mono.Cecil.GenericInstanceMethod
            && method.Parameters.FirstOrDefault()?.ParameterType.FullName != "System.Type";

        /// <summary>
        /// The engine's hooks and stand-ins for its file, web and platform layers. A mod that sets one sits between the
        /// game and its settings, its trust list or its workshop items, and can keep itself from being turned off.
        /// </summary>
        public static readonly (string Type, string Method)[] LayerHooks =
        [
            ("Norvane.Engine.Storage.Disk", "set_BeforeStep"),
            // The fence that keeps a mod from changing in place the pictures and sounds of another, or the engine's.
            ("Norvane.Engine.Drawing.InPlaceChanges", "set_Refusal"),
            ("Norvane.Engine.Drawing.InPlaceChanges", "set_Made"),
            ("Norvane.Engine.Hosting.Web", "set_Client"),
            ("Norvane.Engine.Hosting.OutsideServices", "set_Platform"),
            ("Norvane.Engine.Hosting.OutsideServices", "set_Workshop"),
            ("Norvane.Engine.Hosting.OutsideServices", "set_Analytics"),
            // The host's word on the monitor's size: the game sizes its full screen from it as the player comes back
            // to the game, so a size told by a mod shrinks the screen under the mod screen's buttons with no asking of
            // the mod's to show for it.
            ("Norvane.Engine.Hosting.Screen", "set_NativeSize"),
        ];

        /// <summary>
        /// The engine's doors that make a fresh game, each member of the class or the one named: the snapshot of every
        /// static field that each later game is written back from, and a host of the mod's own. Called once a game
        /// runs, they roll back the mod system's records and watches to what they were before, or put the whole game
        /// on another footing.
        /// </summary>
        public static readonly (string Type, string? Method)[] FreshGameDoors =
        [
            ("Norvane.Engine.Hosting.StaticState", null),
            ("Norvane.Engine.Hosting.HeadlessHost", null),
            ("Norvane.Engine.Hosting.App", "Start"),
        ];

        /// <summary>
        /// A mod's start and end, which only the loader calls: called by another mod on an entry it found among the
        /// loaded mods, they would run that mod's code where a crash or a hang is laid at its door.
        /// </summary>
        public static readonly (string Type, string Method)[] ModLifecycle =
        [
            ("Norvane.Mods.IMod", "Init"),
            ("Norvane.Mods.IMod", "OnEnable"),
            ("Norvane.Mods.IMod", "OnDisable"),
        ];

        /// <summary>
        /// The XML classes that fetch what a document names, from a file or an address: handing one to a reader or a
        /// document reaches both. Setting none keeps them out.
        /// </summary>
        public static readonly string[] XmlResolverTypes =
        [
            "System.Xml.XmlResolver",
            "System.Xml.XmlUrlResolver",
            "System.Xml.XmlSecureResolver",
            "System.Xml.Resolvers.XmlPreloadedResolver",
        ];

        /// <summary>
        /// Running a tree through a query provider compiles it as surely as asking for it: the in-memory provider that
        /// makes a list queryable turns every tree it is handed into code.
        /// </summary>
        const string StylesheetCompiler = "System.Xml.Xsl.XslCompiledTransform";
        const string RegexClass = "System.Text.RegularExpressions.Regex";
        const string RegexOptionsType = "System.Text.RegularExpressions.RegexOptions";

        public static readonly (string Type, string Method)[] QueryRuns =
        [
            ("System.Linq.IQueryProvider", "Execute"),
            ("System.Linq.IQueryProvider", "CreateQuery"),
            ("System.Linq.Queryable", "AsQueryable"),
        ];

        /// <summary>
        /// The native bindings beside the game, every member a raw call into a native library, and the runtime's
        /// marshallers, which allocate and free the native buffers of such calls and hand out views of them.
        /// </summary>
        public static readonly string[] NativeBindingPrefixes = ["SDL.", "System.Runtime.InteropServices.Marshalling."];

        /// <summary>
        /// The runtime's handles, each a number naming a file, a pipe, memory or anything else of the process: one made
        /// of any number, or of a class of the mod's own deriving from them, reads, writes or closes whatever that is.
        /// </summary>
        public static readonly string[] HandleClasses =
        [
            "System.Runtime.InteropServices.SafeHandle",
            "System.Runtime.InteropServices.CriticalHandle",
            "System.Runtime.InteropServices.SafeBuffer",
            "System.Security.Authentication.ExtendedProtection.ChannelBinding",
        ];

        const string HandleNamespace = "Microsoft.Win32.SafeHandles.";

        /// <summary>
        /// One of the native classes, or a generic class of the same name: the runtime grows typed kinds of its
        /// classes (a handle of a class, as a handle of an object) that do all the plain one does.
        /// </summary>
        public static bool IsNativeTypeName(string name)
        {
            var mark = name.IndexOf('`');
            return NativeTypes.Contains(mark < 0 ? name : name[..mark]);
        }

        public static bool IsHandleClassName(string name) =>
            HandleClasses.Contains(name) || name.StartsWith(HandleNamespace, StringComparison.Ordinal);

        /// <summary>
        /// Setters that let a serializer make objects of whatever class the text names; off (zero) is harmless.
        /// </summary>
        public static readonly (string Type, string Method)[] TypeNameSetters =
        [
            ("Newtonsoft.Json.JsonSerializerSettings", "set_TypeNameHandling"),
            ("Newtonsoft.Json.JsonSerializer", "set_TypeNameHandling"),
        ];

        public static readonly string[] TypeMemberLookups =
        [
            "GetMethod",
            "GetMethods",
            "GetField",
            "GetFields",
            "GetProperty",
            "GetProperties",
            "GetMember",
            "GetMembers",
            "GetEvent",
            "GetEvents",
            "GetConstructor",
            "GetConstructors",
            "InvokeMember",
            "GetNestedType",
            "GetNestedTypes",
        ];

        public static readonly string[] ExternalScopePrefixes =
        [
            "mscorlib",
            "netstandard",
            "System",
            "Mono.",
            "Microsoft.",
            EngineModule,
            PatchingModule,
            DetourLibrary,
        ];

        public static readonly string[] ExternalNamePrefixes =
        [
            "System.",
            "Mono.",
            "Microsoft.",
            EngineModule + ".",
            PatchingNamespace + ".",
            DetourLibrary + ".",
        ];
    }
}
