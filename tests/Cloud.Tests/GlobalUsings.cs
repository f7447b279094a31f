global using Blipdash.Cloud.Core;
global using Blipdash.Cloud.Protocol;
global using Fields = System.Collections.Generic.Dictionary<string, object?>;
