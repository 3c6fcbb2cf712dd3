using System.Diagnostics.CodeAnalysis;

// A damaged file is set aside under a name stamped with the real time of day, so the stamp is a true wall-clock
// reading. The stores are being moved into the runtime separately; until they take the runtime's IWallClock, this
// one member keeps the machine's clock.
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "member",
    Target = "~M:Greasepaint.Engine.Storage.DurableFile.SetAside(System.String,System.String,System.String)",
    Justification = "The set-aside file name carries the real time it was found damaged.")]
