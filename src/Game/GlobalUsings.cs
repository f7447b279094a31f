global using System.Numerics;
global using Kelvanto.Data;
global using Kelvanto.Enum;
global using Kelvanto.FB;
global using Kelvanto.Manager;
global using Kelvanto.Utils;
global using Blipdash.Engine;
global using Blipdash.Cloud;
