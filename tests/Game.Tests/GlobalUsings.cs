global using System.Numerics;
global using Blipdash.Engine;
global using Kelvanto.Data;
global using Kelvanto.Enum;
global using Kelvanto.Utils;
global using Blipdash.Cloud;
global using Kelvanto.FB;
global using Kelvanto.Manager;
